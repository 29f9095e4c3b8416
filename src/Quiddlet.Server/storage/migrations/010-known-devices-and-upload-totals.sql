-- The devices that a player signed in from, by a token that each keeps. Only its hash is kept, as for every token.
CREATE TABLE known_devices (
    user_id    TEXT NOT NULL REFERENCES players,
    hash       BLOB NOT NULL,
    last_seen  INTEGER NOT NULL,
    PRIMARY KEY (user_id, hash)
) STRICT, WITHOUT ROWID;

-- What the players made from one address upload, hour by hour, so that an address's day is read from a few rows.
CREATE TABLE upload_totals (
    address  TEXT NOT NULL,
    hour     INTEGER NOT NULL,
    riddles  INTEGER NOT NULL,
    bytes    INTEGER NOT NULL,
    PRIMARY KEY (address, hour)
) STRICT, WITHOUT ROWID;

INSERT INTO upload_totals
SELECT player.made_from, riddle.uploaded_at / 3600000, count(*),
       sum(length(CAST(riddle.text AS BLOB)) + coalesce(length(riddle.picture), 0))
FROM uploaded_riddles AS riddle JOIN players AS player ON player.id = riddle.author_id
WHERE player.made_from IS NOT NULL
GROUP BY player.made_from, riddle.uploaded_at / 3600000;
