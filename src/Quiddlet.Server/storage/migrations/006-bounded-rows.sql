-- A transaction id is the store's for one buyer, so two players' sales may share one. The sales so far are kept as they are.
CREATE TABLE sales_by_player (
    user_id        TEXT NOT NULL REFERENCES players,
    transaction_id TEXT NOT NULL,
    product_id     TEXT NOT NULL,
    sold_at        INTEGER NOT NULL,
    PRIMARY KEY (user_id, transaction_id)
) STRICT, WITHOUT ROWID;
INSERT INTO sales_by_player (user_id, transaction_id, product_id, sold_at) SELECT user_id, transaction_id, product_id, sold_at FROM sales;
DROP TABLE sales;
ALTER TABLE sales_by_player RENAME TO sales;
CREATE INDEX sales_by_age ON sales (user_id, sold_at);

-- What a player adds in a day is counted from these. Missions discarded before count as discarded long ago.
ALTER TABLE missions ADD COLUMN discarded_at INTEGER;
CREATE INDEX missions_discarded ON missions (user_id, discarded_at) WHERE discarded_at IS NOT NULL;
CREATE INDEX uploaded_riddles_by_author ON uploaded_riddles (author_id, uploaded_at);
