-- For a content pack, after indexes.sql. Each holds the few nodes that a chapter start asks for, so that a long chapter
-- costs it what a short one does. A condition is the one in the game's query, or SQLite would not use the index.

-- The nodes that may open a chapter.
CREATE INDEX IF NOT EXISTS nodes_chapter_starts ON nodes (chapter_id) WHERE
    CASE WHEN json_valid(payload) THEN
        json_type(payload, '$.is_chapterstart') IS NOT 'integer'
        OR json_extract(payload, '$.is_chapterstart') NOT BETWEEN -2147483648 AND 2147483647
        OR json_extract(payload, '$.is_chapterstart') = 1
    ELSE 1 END;

-- The nodes that a chapter start must close.
CREATE INDEX IF NOT EXISTS nodes_not_closed ON nodes (chapter_id) WHERE status IS NOT 'closed';
