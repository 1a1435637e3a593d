-- For texts.sql. Safe to run again, because a downloaded pack may or may not have it.

CREATE INDEX IF NOT EXISTS texts_by_identifier ON texts (identifier, language);
