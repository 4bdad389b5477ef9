-- A level start and end as the server sent them before the level functions: 11 statements in 4 round trips.
\set u :client_id + 1
\set n random(1, 2000000000)
\startpipeline
BEGIN ISOLATION LEVEL READ COMMITTED;
SELECT p.*, t.last_used_at FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = sha256(:u::text::bytea) FOR UPDATE OF p;
\endpipeline
\startpipeline
UPDATE players SET heart_num = heart_num, heart_refill_at = heart_refill_at, started_level = game_node, video_unlock = 0 WHERE uid = :u;
COMMIT;
\endpipeline
\startpipeline
BEGIN ISOLATION LEVEL READ COMMITTED;
SELECT p.*, t.last_used_at FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = sha256(:u::text::bytea) FOR UPDATE OF p;
INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES (:u, '/old', :n || '-' || :u, '', 0) ON CONFLICT DO NOTHING RETURNING 1;
\endpipeline
\startpipeline
INSERT INTO daily (uid, day, name, value) VALUES (:u, '2030-01-01', 'levelsWon', 1) ON CONFLICT (uid, day, name) DO UPDATE SET value = daily.value + excluded.value;
UPDATE players SET coin = coin + 120, game_node = game_node + 1, started_level = 0, video_unlock = 0 WHERE uid = :u;
UPDATE claims SET answer = '{"code":1,"msg":"success","data":{"videoUnlock":0,"coin":120}}' WHERE uid = :u AND path = '/old' AND uuid = :n || '-' || :u;
COMMIT;
\endpipeline
