-- A session is one sign-in on one device: its refresh token and the access tokens drawn with it. Ending it ends them all.
CREATE TABLE sessions (
    id         TEXT PRIMARY KEY,
    user_id    TEXT NOT NULL REFERENCES players,
    created_at INTEGER NOT NULL
) STRICT, WITHOUT ROWID;
CREATE INDEX sessions_by_user ON sessions (user_id, created_at);

ALTER TABLE tokens ADD COLUMN session_id TEXT REFERENCES sessions ON DELETE CASCADE;
ALTER TABLE tokens ADD COLUMN created_at INTEGER NOT NULL DEFAULT 0;
CREATE INDEX tokens_by_session ON tokens (session_id);

-- Each refresh token already given out becomes a session of its own. Access tokens can't be told apart by the refresh token
-- that they came with, so they go: the game draws a new one when its own is refused.
INSERT INTO sessions SELECT lower(hex(hash)), user_id, 0 FROM tokens WHERE kind = 1;
UPDATE tokens SET session_id = lower(hex(hash)) WHERE kind = 1;
DELETE FROM tokens WHERE kind = 0;
