-- When each device and each of a player's addresses was first signed in from, so that what was known before a crowd of new
-- accounts, devices and addresses is hashed before it. Those known already count from when they were last seen.
ALTER TABLE known_devices ADD COLUMN first_seen INTEGER NOT NULL DEFAULT 0;
UPDATE known_devices SET first_seen = last_seen;
ALTER TABLE known_addresses ADD COLUMN first_seen INTEGER NOT NULL DEFAULT 0;
UPDATE known_addresses SET first_seen = last_seen;
