-- The nodes whose effects have run and that have yet to be delivered. Run at every opening of the savegame.

CREATE TABLE scheduled_nodes (
    id INTEGER PRIMARY KEY,
    leads INTEGER NOT NULL -- 0 for a parallel text that does not continue the story
);

CREATE TRIGGER IF NOT EXISTS unschedule_changed_node AFTER UPDATE OF status ON nodes
WHEN new.status NOT IN ('open', 'paused')
BEGIN
    DELETE FROM scheduled_nodes WHERE id = new.id;
END;

CREATE TRIGGER IF NOT EXISTS unschedule_deleted_node AFTER DELETE ON nodes
BEGIN
    DELETE FROM scheduled_nodes WHERE id = old.id;
END;

-- The scheduled nodes whose flashed picture has yet to show. It is shown after the commit that schedules its node, so a
-- kill can come between; the next screen that can flash it does so, and the row goes once it has shown.
CREATE TABLE due_flashes (
    id INTEGER PRIMARY KEY
);

CREATE TRIGGER IF NOT EXISTS forget_flash_of_deleted_node AFTER DELETE ON nodes
BEGIN
    DELETE FROM due_flashes WHERE id = old.id;
END;
