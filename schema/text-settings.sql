-- The text database's one settings row. A language pack sets day_max to the last day it covers.

CREATE TABLE settings (
    id INTEGER PRIMARY KEY,
    day_max INTEGER DEFAULT 0
);

INSERT INTO settings (id) VALUES (1);
