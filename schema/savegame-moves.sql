-- Files that a savegame transaction puts in place, until they are settled by its outcome. Run at every opening of the
-- savegame.

CREATE TABLE file_moves (
    id INTEGER PRIMARY KEY,
    path TEXT NOT NULL, -- below the data folder
    kept TEXT, -- below the data folder: the file that it replaces, kept aside; null when there was none
    committed INTEGER NOT NULL DEFAULT 0 -- 1 once the transaction that it belongs to is final
);
