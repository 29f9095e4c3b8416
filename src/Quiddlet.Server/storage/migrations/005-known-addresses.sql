-- The addresses that a player last signed in from, which guesses and recoveries from elsewhere don't hold up.
CREATE TABLE known_addresses (
    user_id    TEXT NOT NULL REFERENCES players,
    address    TEXT NOT NULL,
    last_seen  INTEGER NOT NULL,
    PRIMARY KEY (user_id, address)
) STRICT, WITHOUT ROWID;
