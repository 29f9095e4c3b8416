-- Moments are milliseconds since 1970.

CREATE TABLE players (
    id           TEXT PRIMARY KEY,
    name         TEXT NOT NULL,
    created_at   INTEGER NOT NULL,
    coins        INTEGER NOT NULL CHECK (coins >= 0),
    trinkets     INTEGER NOT NULL CHECK (trinkets >= 0),
    xp           INTEGER NOT NULL DEFAULT 0,
    lives        INTEGER NOT NULL,
    next_life_at INTEGER
) STRICT, WITHOUT ROWID;

CREATE TABLE identities (
    provider            TEXT NOT NULL,
    provider_user_id    TEXT NOT NULL,
    user_id             TEXT NOT NULL REFERENCES players,
    password_hash       TEXT,
    recovery_hash       TEXT,
    recovery_expires_at INTEGER,
    PRIMARY KEY (provider, provider_user_id)
) STRICT;
CREATE INDEX identities_by_user ON identities (user_id);

CREATE TABLE tokens (
    hash       BLOB PRIMARY KEY,
    kind       INTEGER NOT NULL,
    user_id    TEXT NOT NULL REFERENCES players,
    expires_at INTEGER
) STRICT, WITHOUT ROWID;
CREATE INDEX tokens_by_user ON tokens (user_id);

CREATE TABLE push_tokens (
    token    TEXT PRIMARY KEY,
    user_id  TEXT NOT NULL REFERENCES players,
    platform TEXT NOT NULL,
    provider TEXT NOT NULL
) STRICT, WITHOUT ROWID;

-- A friendship is two rows, one each way.
CREATE TABLE friends (
    user_id   TEXT NOT NULL REFERENCES players,
    friend_id TEXT NOT NULL REFERENCES players,
    PRIMARY KEY (user_id, friend_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE sales (
    transaction_id TEXT PRIMARY KEY,
    user_id        TEXT NOT NULL REFERENCES players,
    product_id     TEXT NOT NULL,
    sold_at        INTEGER NOT NULL
) STRICT, WITHOUT ROWID;

CREATE TABLE missions (
    id            TEXT PRIMARY KEY,
    user_id       TEXT NOT NULL REFERENCES players,
    definition_id TEXT NOT NULL,
    progress      INTEGER NOT NULL DEFAULT 0,
    starts_at     INTEGER NOT NULL,
    closed        INTEGER NOT NULL DEFAULT 0
) STRICT, WITHOUT ROWID;
CREATE INDEX missions_by_user ON missions (user_id, closed);

CREATE TABLE uploaded_riddles (
    id           TEXT PRIMARY KEY,
    author_id    TEXT NOT NULL REFERENCES players,
    language     TEXT NOT NULL,
    country      TEXT,
    solution     TEXT NOT NULL,
    text         TEXT NOT NULL,
    uploaded_at  INTEGER NOT NULL,
    picture_type TEXT,
    picture      BLOB
) STRICT;
CREATE INDEX uploaded_riddles_by_language ON uploaded_riddles (language, uploaded_at);

CREATE TABLE riddle_answers (
    user_id   TEXT NOT NULL REFERENCES players,
    riddle_id TEXT NOT NULL,
    correct   INTEGER NOT NULL,
    rating    TEXT,
    PRIMARY KEY (user_id, riddle_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE riddle_ratings (
    user_id   TEXT NOT NULL REFERENCES players,
    riddle_id TEXT NOT NULL,
    rating    TEXT NOT NULL,
    PRIMARY KEY (user_id, riddle_id)
) STRICT, WITHOUT ROWID;

CREATE TABLE riddle_reports (
    user_id   TEXT NOT NULL REFERENCES players,
    riddle_id TEXT NOT NULL,
    source    TEXT NOT NULL,
    reason    TEXT NOT NULL,
    PRIMARY KEY (user_id, riddle_id, source)
) STRICT, WITHOUT ROWID;

-- The host started the match. The guest is a player, a bot, or null while the seat is empty.
CREATE TABLE matches (
    id                  TEXT PRIMARY KEY,
    board_id            TEXT NOT NULL,
    language            TEXT NOT NULL,
    opponent_type       TEXT NOT NULL,
    round               INTEGER NOT NULL,
    created_at          INTEGER NOT NULL,
    updated_at          INTEGER NOT NULL,
    tiles               BLOB NOT NULL,
    host_id             TEXT NOT NULL REFERENCES players,
    host_position       INTEGER NOT NULL,
    host_streak         INTEGER NOT NULL,
    host_correct        INTEGER NOT NULL,
    host_seen_tutorial  INTEGER NOT NULL,
    host_seen_ftue      INTEGER NOT NULL,
    guest_id            TEXT,
    guest_position      INTEGER,
    guest_streak        INTEGER,
    guest_correct       INTEGER,
    guest_seen_tutorial INTEGER,
    guest_seen_ftue     INTEGER,
    finished            INTEGER NOT NULL
) STRICT;
CREATE INDEX matches_by_host ON matches (host_id, finished, updated_at);
CREATE INDEX matches_by_guest ON matches (guest_id, finished, updated_at);
CREATE INDEX matches_waiting ON matches (language, created_at) WHERE guest_id IS NULL;
