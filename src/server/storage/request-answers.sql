-- A device may keep a change for weeks before it sends it again, so a key and its request's digest are kept for weeks, and the
-- answer, the bulk of a row, for days: once the answer has gone, a repeat is refused as booked before. The keys kept so far are
-- all kept, with their answers.
CREATE TABLE request_key_lasting (
    account  INTEGER NOT NULL REFERENCES account,
    endpoint TEXT NOT NULL,
    key      TEXT NOT NULL,
    digest   BLOB,
    answer   TEXT,
    created  TEXT NOT NULL,
    PRIMARY KEY (account, endpoint, key)
) STRICT, WITHOUT ROWID;

INSERT INTO request_key_lasting (account, endpoint, key, digest, answer, created)
SELECT account, endpoint, key, digest, answer, created FROM request_key;

DROP TABLE request_key;
ALTER TABLE request_key_lasting RENAME TO request_key;
CREATE INDEX request_key_by_age ON request_key (created);
-- Each booking lets the answers that have run their time go; this finds them without passing the keys that have lost theirs.
CREATE INDEX request_key_answer_by_age ON request_key (created) WHERE answer IS NOT NULL;
