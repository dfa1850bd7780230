-- Times are UTC. Secrets and tokens are stored as digests, passwords as salted hashes.
-- Every table is reached through the player's key, so no request grows with the number of players.

CREATE TABLE account (
    id            INTEGER PRIMARY KEY,
    id_user       TEXT NOT NULL UNIQUE,
    name          TEXT NOT NULL,
    name_key      TEXT NOT NULL UNIQUE,
    password_hash TEXT
) STRICT;

CREATE TABLE device (
    secret_digest BLOB PRIMARY KEY,
    account       INTEGER NOT NULL REFERENCES account,
    name          TEXT
) STRICT, WITHOUT ROWID;

CREATE TABLE access_token (
    digest  BLOB PRIMARY KEY,
    account INTEGER NOT NULL REFERENCES account,
    expires TEXT NOT NULL
) STRICT, WITHOUT ROWID;

CREATE INDEX access_token_by_account ON access_token (account, expires);

CREATE TABLE player (
    id                          INTEGER PRIMARY KEY REFERENCES account,
    level                       INTEGER NOT NULL DEFAULT 1,
    experience                  INTEGER NOT NULL DEFAULT 0,
    gold                        INTEGER NOT NULL,
    gems                        INTEGER NOT NULL,
    energy                      INTEGER NOT NULL,
    tier_upgraders              INTEGER NOT NULL DEFAULT 0,
    level_roadmap               INTEGER NOT NULL DEFAULT 1,
    level_camp                  INTEGER NOT NULL DEFAULT 1,
    level_recruitment           INTEGER NOT NULL DEFAULT 1,
    level_gym                   INTEGER NOT NULL DEFAULT 1,
    level_merge                 INTEGER NOT NULL DEFAULT 1,
    last_finished_track         INTEGER NOT NULL DEFAULT 0,
    highest_power               INTEGER NOT NULL DEFAULT 0,
    tutorial_state              INTEGER NOT NULL DEFAULT 0,
    camp_items_claimed          INTEGER NOT NULL DEFAULT 0,
    camp_items_now_spawned      INTEGER NOT NULL DEFAULT 0,
    timestamp_camp_item_spawned TEXT NOT NULL,
    timestamp_daily_reward      TEXT NOT NULL,
    timestamp_new_recruits      TEXT NOT NULL,
    time_energy_produced        TEXT NOT NULL,
    -- Set by hand; no operation writes them.
    tester                      INTEGER NOT NULL DEFAULT 0,
    gd_tester                   INTEGER NOT NULL DEFAULT 0
) STRICT;

-- An index ends in the row's id, which settles ties in favour of the older account.
CREATE INDEX player_by_standing ON player (last_finished_track DESC, highest_power DESC);

CREATE TABLE achievement (
    player INTEGER NOT NULL REFERENCES player,
    type   INTEGER NOT NULL,
    count  INTEGER NOT NULL,
    level  INTEGER NOT NULL,
    PRIMARY KEY (player, type)
) STRICT, WITHOUT ROWID;

-- Ids are never reused: saved teams and the game's local files still name cyclists who were sold.
CREATE TABLE cyclist (
    id_cyclist   INTEGER PRIMARY KEY AUTOINCREMENT,
    player       INTEGER NOT NULL REFERENCES player,
    status       INTEGER NOT NULL,
    name         TEXT,
    power        INTEGER NOT NULL,
    tier         INTEGER NOT NULL,
    max_tier     INTEGER NOT NULL,
    level        INTEGER NOT NULL,
    cost_gold    INTEGER NOT NULL,
    cost_gems    INTEGER,
    skill1_type  INTEGER NOT NULL,
    skill1_power INTEGER NOT NULL,
    skill2_type  INTEGER,
    skill2_power INTEGER,
    face         TEXT NOT NULL
) STRICT;

CREATE INDEX cyclist_by_player ON cyclist (player);

CREATE TABLE track_team (
    player   INTEGER NOT NULL REFERENCES player,
    id_track INTEGER NOT NULL,
    team     TEXT NOT NULL,
    PRIMARY KEY (player, id_track)
) STRICT, WITHOUT ROWID;

CREATE TABLE merge_stack (
    id     INTEGER PRIMARY KEY,
    player INTEGER NOT NULL REFERENCES player,
    type   INTEGER NOT NULL,
    level  INTEGER NOT NULL,
    amount INTEGER NOT NULL
) STRICT;

CREATE INDEX merge_stack_by_player ON merge_stack (player);

-- The last local day on which an offer was taken, and how often on that day.
CREATE TABLE trade_day (
    player   INTEGER NOT NULL REFERENCES player,
    id_trade INTEGER NOT NULL,
    day      TEXT NOT NULL,
    count    INTEGER NOT NULL,
    PRIMARY KEY (player, id_trade)
) STRICT, WITHOUT ROWID;

CREATE TABLE session (
    id_session             INTEGER PRIMARY KEY,
    player                 INTEGER NOT NULL REFERENCES player,
    version                TEXT,
    started                TEXT NOT NULL,
    ended                  TEXT,
    load_time              REAL,
    leaderboard_seen_times INTEGER NOT NULL DEFAULT 0
) STRICT;

-- The game sends a log again when it missed the answer; the key makes that one row.
CREATE TABLE race_log (
    id_session              INTEGER NOT NULL REFERENCES session,
    start                   TEXT NOT NULL,
    id_track                INTEGER NOT NULL,
    player_level            INTEGER NOT NULL,
    power_balance           INTEGER NOT NULL,
    result                  INTEGER NOT NULL,
    result_time             REAL NOT NULL,
    result_time_playing     REAL NOT NULL,
    fps_avg                 REAL NOT NULL,
    fps_stdev               REAL NOT NULL,
    leeward_ratio           REAL,
    sprint_speed_avg        REAL,
    sprint_speed_overflowed REAL,
    PRIMARY KEY (id_session, start)
) STRICT, WITHOUT ROWID;
