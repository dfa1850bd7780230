-- A change that the game may send again carries a key of its own making. The first answer is kept under it, for the
-- repeats to get instead of a second booking; keys are the player's, and are let go some days later.
CREATE TABLE request_key (
    account INTEGER NOT NULL REFERENCES account,
    key     TEXT NOT NULL,
    answer  TEXT NOT NULL,
    created TEXT NOT NULL,
    PRIMARY KEY (account, key)
) STRICT, WITHOUT ROWID;

CREATE INDEX request_key_by_age ON request_key (created);
