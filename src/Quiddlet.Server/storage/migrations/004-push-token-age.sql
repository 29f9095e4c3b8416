-- A player keeps only their newest few push tokens, so each needs the moment it was registered. Those from before count as oldest.
ALTER TABLE push_tokens ADD COLUMN registered_at INTEGER NOT NULL DEFAULT 0;
CREATE INDEX push_tokens_by_user ON push_tokens (user_id, registered_at);
