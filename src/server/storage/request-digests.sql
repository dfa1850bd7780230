-- A key answers only the request that it first came with, on the endpoint that it was sent to: each answer kept notes its
-- endpoint and a digest of the request's text, never the text. The sign-in endpoint keeps no answers, since they hold access
-- tokens, and those kept so far are let go. The game's answers kept so far have no digest: until they run their time, each
-- answers whatever comes under its key, as it did when it was kept, so that a change sent again across the upgrade is booked
-- once.
CREATE TABLE request_key_by_endpoint (
    account  INTEGER NOT NULL REFERENCES account,
    endpoint TEXT NOT NULL,
    key      TEXT NOT NULL,
    digest   BLOB,
    answer   TEXT NOT NULL,
    created  TEXT NOT NULL,
    PRIMARY KEY (account, endpoint, key)
) STRICT, WITHOUT ROWID;

INSERT INTO request_key_by_endpoint (account, endpoint, key, digest, answer, created)
SELECT account, 'game', key, NULL, answer, created FROM request_key
WHERE json_valid(answer) AND NOT EXISTS (
    SELECT 1 FROM json_each(answer, '$.data') WHERE json_each.key IN ('setUserForSecret', 'updateUser'));

DROP TABLE request_key;
ALTER TABLE request_key_by_endpoint RENAME TO request_key;
CREATE INDEX request_key_by_age ON request_key (created);
