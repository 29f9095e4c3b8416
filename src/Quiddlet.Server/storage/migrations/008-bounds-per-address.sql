-- What the guests made from one address store in a day is bounded, so each guest keeps the address that made it (an IPv6
-- block, as the bounds count it). Guests from before were made nowhere in particular.
ALTER TABLE players ADD COLUMN made_from TEXT;
CREATE INDEX players_by_maker ON players (made_from, created_at) WHERE made_from IS NOT NULL;

-- A player's answers, ratings and reports of others' uploaded riddles are bounded a day; those from before count as long ago.
ALTER TABLE riddle_answers ADD COLUMN given_at INTEGER NOT NULL DEFAULT 0;
ALTER TABLE riddle_ratings ADD COLUMN given_at INTEGER NOT NULL DEFAULT 0;
ALTER TABLE riddle_reports ADD COLUMN given_at INTEGER NOT NULL DEFAULT 0;
CREATE INDEX riddle_answers_by_age ON riddle_answers (user_id, given_at);
CREATE INDEX riddle_ratings_by_age ON riddle_ratings (user_id, given_at);
CREATE INDEX riddle_reports_by_age ON riddle_reports (user_id, given_at);
