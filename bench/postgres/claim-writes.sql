-- The database's yardstick: a claim's essential writes, its row with the answer and the player's update, as two statements.
\set u :client_id + 1
\set n random(1, 2000000000)
INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES (:u, '/pgbench', :n || '-' || :u, '{"code":1,"msg":"success","data":{"videoUnlock":0,"coin":120}}', 0) ON CONFLICT DO NOTHING;
UPDATE players SET coin = coin + 1, game_node = game_node WHERE uid = :u;
