-- For tables.sql. Safe to run again, because a downloaded pack may or may not have them.

CREATE INDEX IF NOT EXISTS nodes_by_status ON nodes (status, sort);
CREATE INDEX IF NOT EXISTS nodes_by_chat ON nodes (chat_type_id, status, sort);
CREATE INDEX IF NOT EXISTS nodes_by_chapter ON nodes (chapter_id);
CREATE INDEX IF NOT EXISTS nodes_by_sort ON nodes (sort);
CREATE INDEX IF NOT EXISTS chapters_by_sort ON chapters (sort);
CREATE INDEX IF NOT EXISTS backgroundloads_by_filename ON backgroundloads (filename);
CREATE INDEX IF NOT EXISTS chapters_by_active ON chapters (is_active);
CREATE INDEX IF NOT EXISTS galleries_by_gallery_id ON galleries (gallery_id);
CREATE INDEX IF NOT EXISTS variables_by_name ON variables (name);
CREATE INDEX IF NOT EXISTS media_by_sort ON media (sort);
