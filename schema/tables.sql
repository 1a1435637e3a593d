-- The tables of a content pack. The savegame has the same ones, for its copies of changed rows.

CREATE TABLE nodes (
    id INTEGER PRIMARY KEY,
    chapter_id INTEGER DEFAULT 0, -- the chapter's sort, not its id
    type TEXT,
    payload TEXT,
    status TEXT,
    sort INTEGER DEFAULT 0,
    date_start TEXT,
    date_delay INTEGER DEFAULT 0,
    read INTEGER DEFAULT 0,
    chat_type_id INTEGER DEFAULT 0,
    modified TEXT,
    day INTEGER DEFAULT 0,
    clicks INTEGER DEFAULT 0,
    type_default TEXT,
    group_dynamic_id INTEGER DEFAULT 0
);

CREATE TABLE chapters (
    id INTEGER PRIMARY KEY,
    sort INTEGER DEFAULT 0,
    chapter_id INTEGER DEFAULT 0,
    day INTEGER DEFAULT 0, -- read as text, but must compare as a number
    start TEXT,
    activationcode TEXT,
    activationcode_active INTEGER DEFAULT 0,
    is_active INTEGER DEFAULT 0,
    chat_kind_id INTEGER DEFAULT 0,
    online_status INTEGER DEFAULT 0,
    chat_type_id INTEGER DEFAULT 0,
    is_active_default INTEGER DEFAULT 0,
    individuelles_angebot INTEGER DEFAULT 0,
    chapter_group_id INTEGER DEFAULT 0,
    time_start TEXT,
    time_start_skipcode TEXT,
    group_dynamic_id INTEGER DEFAULT 0,
    bonus_chat INTEGER DEFAULT 0,
    paused INTEGER DEFAULT 0
);

CREATE TABLE chapter_groups (
    id INTEGER PRIMARY KEY,
    next_chapter_id INTEGER DEFAULT 0
);

CREATE TABLE chat_types (
    id INTEGER PRIMARY KEY,
    sort INTEGER DEFAULT 0,
    name TEXT,
    username_left TEXT,
    atlas TEXT,
    active INTEGER DEFAULT 0,
    default_type INTEGER DEFAULT 0,
    payload TEXT,
    username_right TEXT,
    is_available INTEGER DEFAULT 0,
    relationship INTEGER DEFAULT 0,
    description TEXT,
    securechat INTEGER DEFAULT 0,
    avatar TEXT,
    avatar_gendered INTEGER DEFAULT 0,
    avatar_default TEXT,
    chatlist_show INTEGER DEFAULT 0,
    online_status INTEGER DEFAULT 0,
    online_status_default INTEGER DEFAULT 0,
    offline_text TEXT,
    online_status_list INTEGER DEFAULT 0,
    active_default INTEGER DEFAULT 0,
    relationship_default INTEGER DEFAULT 0,
    online_status_list_default INTEGER DEFAULT 0,
    offline_text_default TEXT,
    gallery_group_id INTEGER DEFAULT 0,
    gallery_unlocked INTEGER DEFAULT 0,
    like_1 TEXT,
    like_2 TEXT,
    like_3 TEXT,
    like_4 TEXT,
    like_5 TEXT,
    has_like INTEGER DEFAULT 0,
    is_groupchat INTEGER DEFAULT 0,
    note TEXT,
    color_groupchat TEXT,
    note_default TEXT,
    is_beobachtung INTEGER DEFAULT 0,
    groupchat_title TEXT,
    chat_modus TEXT,
    deleted INTEGER DEFAULT 0,
    mirror_chattype_id INTEGER DEFAULT 0,
    charactertrait_default INTEGER DEFAULT 0,
    charactertrait_1 INTEGER DEFAULT 0,
    charactertrait_2 INTEGER DEFAULT 0,
    charactertrait_3 INTEGER DEFAULT 0,
    charactertrait_4 INTEGER DEFAULT 0,
    charactertrait_5 INTEGER DEFAULT 0,
    charactertrait_6 INTEGER DEFAULT 0,
    charactertrait_7 INTEGER DEFAULT 0,
    charactertrait_8 INTEGER DEFAULT 0,
    logo TEXT -- a picture that stands in for the name, above the chat and on its profile
);

CREATE TABLE variables (
    id INTEGER PRIMARY KEY,
    type TEXT,
    name TEXT,
    value TEXT,
    value_default TEXT
);

CREATE TABLE media (
    id INTEGER PRIMARY KEY, -- the node that delivered it
    kind TEXT,
    text_id INTEGER DEFAULT 0,
    filename TEXT,
    chat_type_id INTEGER DEFAULT 0,
    name_anruf TEXT,
    avatar_anruf TEXT,
    read INTEGER DEFAULT 0,
    filename_preview TEXT,
    showinprofile INTEGER DEFAULT 0,
    avatar_name TEXT,
    text_identifier TEXT,
    title_identifier TEXT,
    sort INTEGER DEFAULT 0,
    background TEXT
);

CREATE TABLE galleries (
    id INTEGER PRIMARY KEY,
    gallery_group_id INTEGER DEFAULT 0,
    description TEXT,
    is_unlocked INTEGER DEFAULT 0,
    filepath TEXT,
    filename TEXT,
    is_available INTEGER DEFAULT 0,
    is_unlocked_default INTEGER DEFAULT 0,
    is_available_default INTEGER DEFAULT 0,
    title TEXT,
    sort INTEGER DEFAULT 0,
    status TEXT,
    loadtries INTEGER DEFAULT 0,
    filetype TEXT,
    filesize TEXT,
    lang TEXT DEFAULT '',
    gallery_id INTEGER DEFAULT 0,
    hack_unlocked TEXT,
    filename_preview TEXT,
    status_preview TEXT,
    loadtries_preview TEXT
);

CREATE TABLE links (
    id INTEGER PRIMARY KEY, -- the node that delivered it
    text_id TEXT,
    chat_type_id INTEGER DEFAULT 0,
    link_url TEXT,
    read INTEGER DEFAULT 0,
    text_smiley TEXT,
    text_smileycount TEXT,
    show_in_vip INTEGER DEFAULT 0
);

CREATE TABLE notes (
    id INTEGER PRIMARY KEY,
    text_id TEXT,
    chat_type_id INTEGER DEFAULT 0,
    filename TEXT,
    read INTEGER DEFAULT 0,
    text_smiley TEXT,
    text_smileycount TEXT
);

CREATE TABLE diarynotes (
    id INTEGER PRIMARY KEY,
    headline TEXT,
    text TEXT,
    read INTEGER DEFAULT 0,
    sort INTEGER DEFAULT 0
);

CREATE TABLE gamecategories (
    id INTEGER PRIMARY KEY,
    name TEXT,
    type TEXT,
    goal INTEGER DEFAULT 0,
    active INTEGER DEFAULT 0,
    unlocked INTEGER DEFAULT 0,
    cost_skip TEXT,
    reward_end_value TEXT,
    reward_end_type TEXT,
    reward_received INTEGER DEFAULT 0,
    boost_activation TEXT,
    cost_skip_default TEXT,
    node_id INTEGER DEFAULT 0,
    earnbics_node_id INTEGER DEFAULT 0,
    gallery_id INTEGER DEFAULT 0,
    success_shown INTEGER DEFAULT 0
);

CREATE TABLE gamelevels (
    id INTEGER PRIMARY KEY,
    category_id INTEGER DEFAULT 0,
    turns_max TEXT,
    stars_needed INTEGER DEFAULT 0,
    stars_max INTEGER DEFAULT 0,
    asset_name TEXT,
    goals TEXT,
    stars_earned INTEGER DEFAULT 0,
    extrablocks TEXT,
    sort INTEGER DEFAULT 0,
    "index" INTEGER DEFAULT 0,
    stars_pct TEXT,
    boost_activation TEXT,
    tresor_rewards TEXT,
    popup_image TEXT,
    popup_content TEXT,
    popup_shown INTEGER DEFAULT 0,
    unlock_tries INTEGER DEFAULT 0,
    bonusturns INTEGER DEFAULT 0,
    difficulty TEXT,
    bonus_chance TEXT,
    showhints INTEGER DEFAULT 0
);

CREATE TABLE gameboosts (
    id INTEGER PRIMARY KEY,
    type TEXT,
    amount INTEGER DEFAULT 0
);

CREATE TABLE iaps_lifes (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    name TEXT,
    identifier TEXT,
    price INTEGER DEFAULT 0,
    icon TEXT,
    sort INTEGER DEFAULT 0,
    quantity INTEGER DEFAULT 0,
    kind TEXT
);

CREATE TABLE themes (
    id INTEGER PRIMARY KEY,
    name TEXT,
    description TEXT,
    code TEXT,
    sort INTEGER DEFAULT 0,
    is_active INTEGER DEFAULT 0,
    is_default INTEGER DEFAULT 0,
    filename TEXT,
    available INTEGER DEFAULT 0,
    showinlist INTEGER DEFAULT 0
);

CREATE TABLE wallpaper (
    id INTEGER PRIMARY KEY,
    theme_id INTEGER DEFAULT 0,
    name TEXT,
    name_icons TEXT,
    code TEXT,
    sort INTEGER DEFAULT 0,
    is_active INTEGER DEFAULT 0,
    is_default INTEGER DEFAULT 0,
    filename TEXT,
    font TEXT,
    config TEXT,
    available INTEGER DEFAULT 0,
    showinlist INTEGER DEFAULT 0,
    available_default INTEGER DEFAULT 0,
    showinlist_default INTEGER DEFAULT 0
);

CREATE TABLE avatar (
    id INTEGER PRIMARY KEY,
    name TEXT,
    code TEXT,
    sort INTEGER DEFAULT 0,
    is_active INTEGER DEFAULT 0,
    is_default INTEGER DEFAULT 0,
    filename TEXT,
    available INTEGER DEFAULT 0,
    showinlist INTEGER DEFAULT 0,
    available_default INTEGER DEFAULT 0,
    showinlist_default INTEGER DEFAULT 0
);

CREATE TABLE backgroundloads (
    id INTEGER PRIMARY KEY,
    day INTEGER DEFAULT 0,
    sort INTEGER DEFAULT 0,
    filetype TEXT,
    filename TEXT,
    filesize TEXT, -- megabytes
    status TEXT,
    translated INTEGER DEFAULT 0,
    init INTEGER DEFAULT 0,
    lang TEXT DEFAULT '',
    loadtries INTEGER DEFAULT 0,
    gender TEXT DEFAULT '',
    languages TEXT
);

CREATE TABLE usernamesounds (
    id INTEGER PRIMARY KEY,
    filename TEXT,
    usernames TEXT
);

CREATE TABLE push_texts (
    id INTEGER PRIMARY KEY,
    title_token TEXT,
    gamecategory_id INTEGER DEFAULT 0,
    target_time TEXT,
    time_intervall TEXT,
    text_token TEXT
);

CREATE TABLE vip (
    id INTEGER PRIMARY KEY,
    name TEXT,
    type TEXT,
    payload TEXT,
    sort INTEGER DEFAULT 0,
    is_used INTEGER DEFAULT 0,
    week INTEGER DEFAULT 0,
    available INTEGER DEFAULT 0,
    available_default INTEGER DEFAULT 0,
    counter INTEGER DEFAULT 0,
    depend_episode INTEGER DEFAULT 0
);

CREATE TABLE reflinks (
    id INTEGER PRIMARY KEY,
    filepath TEXT,
    filename TEXT,
    url TEXT,
    title_token TEXT,
    text_token TEXT,
    status TEXT,
    loadtries INTEGER DEFAULT 0,
    sort INTEGER DEFAULT 0,
    premiumcode TEXT,
    premiumcode_value TEXT
);

CREATE TABLE specialevent (
    id INTEGER PRIMARY KEY,
    status INTEGER DEFAULT 0,
    name TEXT
);

CREATE TABLE tutorials (
    id INTEGER PRIMARY KEY,
    status INTEGER DEFAULT 0,
    kind TEXT
);

CREATE TABLE uploaded_images (
    id INTEGER PRIMARY KEY,
    filename TEXT,
    type TEXT,
    sort INTEGER DEFAULT 0,
    active INTEGER DEFAULT 0
);

CREATE TABLE adunits (
    id INTEGER PRIMARY KEY AUTOINCREMENT,
    adunit TEXT,
    type TEXT
);

CREATE TABLE episodesettings (
    id INTEGER PRIMARY KEY,
    language TEXT,
    episode_1_active INTEGER DEFAULT 0,
    episode_2_active INTEGER DEFAULT 0,
    episode_3_active INTEGER DEFAULT 0,
    episode_4_active INTEGER DEFAULT 0,
    episode_5_active INTEGER DEFAULT 0,
    episode_1_start TEXT,
    episode_2_start TEXT,
    episode_3_start TEXT,
    episode_4_start TEXT,
    episode_5_start TEXT,
    store_ios TEXT,
    store_android TEXT,
    link_fb TEXT,
    link_insta TEXT,
    link_tiktok TEXT,
    link_forum TEXT
);

CREATE TABLE logs (
    id INTEGER PRIMARY KEY,
    log_entry TEXT,
    created TEXT,
    sort INTEGER DEFAULT 0
);

CREATE TABLE phonecalls (
    id INTEGER PRIMARY KEY,
    filename TEXT,
    text_id TEXT,
    has_clicked INTEGER DEFAULT 0
);
