-- A SQLite database as the store left it after its fifth schema step, with a row in every table.
BEGIN TRANSACTION;
CREATE TABLE claims (
    uid INTEGER NOT NULL, path TEXT NOT NULL, uuid TEXT NOT NULL, answer TEXT NOT NULL, created_at INTEGER NOT NULL,
    PRIMARY KEY (uid, path, uuid)) WITHOUT ROWID;
INSERT INTO "claims" VALUES(1,'/game/gameOver','uuid-1','{"code":1}',1000);
CREATE TABLE daily (
    uid INTEGER NOT NULL, day TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL,
    PRIMARY KEY (uid, day, name)) WITHOUT ROWID;
INSERT INTO "daily" VALUES(1,'2026-12-30','levelsWon',2);
CREATE TABLE devices (device_key TEXT PRIMARY KEY, uid INTEGER NOT NULL) WITHOUT ROWID;
INSERT INTO "devices" VALUES('device-1',1);
CREATE TABLE ledger (
    id INTEGER PRIMARY KEY, uid INTEGER NOT NULL, amount INTEGER NOT NULL, name TEXT NOT NULL,
    remark TEXT NOT NULL, type INTEGER NOT NULL, created_at INTEGER NOT NULL);
INSERT INTO "ledger" VALUES(1,1,300,'Level','box',1,1000);
CREATE TABLE level_boxes (
    uid INTEGER NOT NULL, level INTEGER NOT NULL, claimed INTEGER NOT NULL,
    PRIMARY KEY (uid, level)) WITHOUT ROWID;
INSERT INTO "level_boxes" VALUES(1,2,0);
CREATE TABLE pictures (
    id TEXT PRIMARY KEY, uid INTEGER NOT NULL, content_type TEXT NOT NULL, bytes BLOB NOT NULL,
    created_at INTEGER NOT NULL) WITHOUT ROWID;
INSERT INTO "pictures" VALUES('pic1',1,'image/png',X'89504E47',1000);
CREATE TABLE players (
    uid INTEGER PRIMARY KEY AUTOINCREMENT,
    invite_code TEXT NOT NULL UNIQUE,
    country TEXT NOT NULL DEFAULT '',
    login_state INTEGER NOT NULL DEFAULT 0,
    tp_id TEXT UNIQUE,
    tp_name TEXT NOT NULL DEFAULT '',
    tp_icon TEXT NOT NULL DEFAULT '',
    heart_num INTEGER NOT NULL,
    heart_refill_at INTEGER NOT NULL,
    coin INTEGER NOT NULL CHECK (coin >= 0),
    balance INTEGER NOT NULL CHECK (balance >= 0),
    game_node INTEGER NOT NULL,
    started_level INTEGER NOT NULL DEFAULT 0,
    video_unlock INTEGER NOT NULL DEFAULT 0,
    total_bullion INTEGER NOT NULL DEFAULT 0,
    sign_days INTEGER NOT NULL DEFAULT 0,
    last_sign_day TEXT NOT NULL DEFAULT '',
    invited_by INTEGER NOT NULL DEFAULT 0,
    invite_reward INTEGER NOT NULL DEFAULT 0,
    wechat_qr TEXT NOT NULL DEFAULT '',
    created_at INTEGER NOT NULL
);
INSERT INTO "players" VALUES(1,'fixture1','NL',0,'fb-1','Ann','',4,1000,120,300,3,0,0,300,2,'2026-12-30',0,0,'',900);
CREATE TABLE server_secrets (name TEXT PRIMARY KEY, value TEXT NOT NULL) WITHOUT ROWID;
INSERT INTO "server_secrets" VALUES('facebook-signing-key','secret-1');
CREATE TABLE tokens (token_hash BLOB PRIMARY KEY, uid INTEGER NOT NULL, device_key TEXT NOT NULL, created_at INTEGER NOT NULL, last_used_at INTEGER NOT NULL DEFAULT 0) WITHOUT ROWID;
INSERT INTO "tokens" VALUES(X'01020304',1,'device-1',1000,1000);
CREATE TABLE upload_tickets (ticket_hash BLOB PRIMARY KEY, uid INTEGER NOT NULL, expires_at INTEGER NOT NULL, uses INTEGER NOT NULL DEFAULT 0, seq INTEGER NOT NULL DEFAULT 0) WITHOUT ROWID;
INSERT INTO "upload_tickets" VALUES(X'0909',1,5000,0,1);
CREATE TABLE withdrawals (
    id INTEGER PRIMARY KEY, uid INTEGER NOT NULL, channel_id INTEGER NOT NULL, card_id INTEGER NOT NULL,
    item_id TEXT NOT NULL, card_name TEXT NOT NULL, point INTEGER NOT NULL, price TEXT NOT NULL,
    receive_accounts TEXT NOT NULL, status INTEGER NOT NULL, note TEXT NOT NULL,
    created_at INTEGER NOT NULL, updated_at INTEGER NOT NULL);
INSERT INTO "withdrawals" VALUES(1,1,1,2,'item','card',100,'1.00','acct',0,'',1000,1000);
CREATE INDEX players_invited_by ON players (invited_by);
CREATE INDEX tokens_device ON tokens (device_key);
CREATE INDEX ledger_uid ON ledger (uid, id);
CREATE INDEX withdrawals_uid ON withdrawals (uid, id);
CREATE INDEX withdrawals_status ON withdrawals (status, id);
CREATE INDEX pictures_uid ON pictures (uid);
CREATE INDEX upload_tickets_uid ON upload_tickets (uid, seq);
DELETE FROM "sqlite_sequence";
INSERT INTO "sqlite_sequence" VALUES('players',1);
PRAGMA user_version = 5;
COMMIT;
