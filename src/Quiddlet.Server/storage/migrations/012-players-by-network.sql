-- What the players made from one subscriber's network store in a day is bounded beside what one address's store, so each
-- player keeps the networks that the address that made it was handed out in: the /24 and /16 of an IPv4 one, the /48 and /32
-- of an IPv6 one. Players made before count for no network.
ALTER TABLE players ADD COLUMN made_in_network TEXT;
ALTER TABLE players ADD COLUMN made_in_provider TEXT;
CREATE INDEX players_by_network ON players (made_in_network, created_at) WHERE made_in_network IS NOT NULL;
CREATE INDEX players_by_provider ON players (made_in_provider, created_at) WHERE made_in_provider IS NOT NULL;
