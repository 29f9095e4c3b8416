-- The reply to a change that carried an Idempotency-Key, written in the change's own transaction. A retry with that key
-- is given this reply again instead of making the change twice. request_hash covers the method, the path and the body.
CREATE TABLE kept_replies (
    user_id      TEXT NOT NULL REFERENCES players,
    key          TEXT NOT NULL,
    request_hash BLOB NOT NULL,
    status       INTEGER NOT NULL,
    body         BLOB NOT NULL,
    kept_at      INTEGER NOT NULL,
    PRIMARY KEY (user_id, key)
) STRICT;
CREATE INDEX kept_replies_by_age ON kept_replies (kept_at);
CREATE INDEX kept_replies_by_user ON kept_replies (user_id, kept_at);
