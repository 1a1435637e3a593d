-- For a content pack, after indexes.sql. The chapter start asks for the nodes that may open a chapter, which are few;
-- its condition is the one in the game's query, or SQLite would not use it.

CREATE INDEX IF NOT EXISTS nodes_chapter_starts ON nodes (chapter_id) WHERE
    CASE WHEN json_valid(payload) THEN
        json_type(payload, '$.is_chapterstart') IS NOT 'integer'
        OR json_extract(payload, '$.is_chapterstart') NOT BETWEEN -2147483648 AND 2147483647
        OR json_extract(payload, '$.is_chapterstart') = 1
    ELSE 1 END;
