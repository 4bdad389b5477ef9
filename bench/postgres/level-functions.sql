-- A level start and end as the server sends them now: one function call each (the level read first stands for the driver's own count).
\set u :client_id + 1
\set n random(1, 2000000000)
SELECT status FROM zelvo_level_start(sha256(:u::text::bytea), :u, (SELECT game_node FROM players WHERE uid = :u), 2000000000, 9999999999, 9999999999, 100000000, 30, 300, 0);
SELECT status FROM zelvo_level_end(sha256(:u::text::bytea), :u, '/kestrovaGame/gameOver', :n || '-' || :u, (SELECT game_node FROM players WHERE uid = :u), 120, false, '2030-01-01', 'levelsWon', 2000000000, 9999999999, 9999999999, '{"code":1,"msg":"success","data":{"videoUnlock":0,"coin":120}}');
