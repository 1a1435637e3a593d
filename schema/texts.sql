-- Translations. All three databases have the table; the game reads the one in the text database.

CREATE TABLE texts (
    id INTEGER PRIMARY KEY,
    identifier TEXT,
    gender TEXT DEFAULT '',
    language TEXT,
    text TEXT
);
