-- A player's kept replies give way to their newest in the order that they were written, and never for their age.
DROP INDEX kept_replies_by_age;
DROP INDEX kept_replies_by_user;
CREATE INDEX kept_replies_in_order ON kept_replies (user_id);
