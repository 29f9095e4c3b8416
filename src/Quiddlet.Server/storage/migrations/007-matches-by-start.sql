-- The matches that a player started in a day are counted from this.
CREATE INDEX matches_by_start ON matches (host_id, created_at);
