-- What the game has asked the server to pay or consume and has not yet received. Run at every opening of the savegame.

CREATE TABLE claims (
    id INTEGER PRIMARY KEY,
    claim_id TEXT NOT NULL UNIQUE, -- sent with the request, so that the server answers a retry as it did the first try
    endpoint TEXT NOT NULL,
    subject TEXT NOT NULL DEFAULT '', -- what is claimed, such as the code, so that asking again reuses the claim
    payload TEXT NOT NULL, -- the request's data as it was sent
    received INTEGER NOT NULL DEFAULT 0 -- 1 once credited, for a reward that the server must be told of
);
