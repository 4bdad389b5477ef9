namespace Zelvo.Server.Storage;

/// <summary>
/// The level start and level end as database functions, so that each is one statement and one round trip: the token
/// check, the player's row lock, a claim's stored answer, the rules and every write. The economy's numbers come in as
/// arguments, so the functions hold the rules' shape only (the same as <c>LightningMeter</c> and the level handlers).
/// The outcomes they answer are <see cref="OneStatementStatus"/>'s numbers.
/// </summary>
internal static class PostgresLevelFunctions
{
    // No SELECT ... FOR UPDATE: a row lock is a WAL record of its own. Each write is an UPDATE conditional on what the
    // decision read, which takes the row lock itself and, at READ COMMITTED, re-checks its condition against a row
    // another transaction changed meanwhile; the level start then reads again, the level end finds the stored answer.
    public const string Definitions =
        """
        -- The lightning refills due, as LightningMeter.Refill: one a period while below the container.
        CREATE OR REPLACE FUNCTION zelvo_refill(INOUT p players, p_container INTEGER, p_recover INTEGER, p_now BIGINT)
        LANGUAGE plpgsql AS $$
        DECLARE
            v_refills BIGINT;
        BEGIN
            IF p.heart_num < p_container THEN
                v_refills := GREATEST(0, p_now - p.heart_refill_at) / p_recover;
                IF v_refills >= p_container - p.heart_num THEN
                    p.heart_num := p_container;
                    p.heart_refill_at := p_now;
                ELSIF v_refills > 0 THEN
                    p.heart_num := p.heart_num + v_refills;
                    p.heart_refill_at := p.heart_refill_at + v_refills * p_recover;
                END IF;
            END IF;
        END $$;

        CREATE OR REPLACE FUNCTION zelvo_level_start(p_token BYTEA, p_uid BIGINT, p_level INTEGER, p_now BIGINT, p_idle BIGINT, p_touch BIGINT,
            p_max_level INTEGER, p_container INTEGER, p_recover INTEGER, p_cost INTEGER, OUT status INTEGER, OUT player players)
        LANGUAGE plpgsql AS $$
        DECLARE
            v_owner BIGINT;
            v_used BIGINT;
            v_heart INTEGER;
            v_refill_at BIGINT;
        BEGIN
            SELECT t.uid, t.last_used_at INTO v_owner, v_used FROM tokens t WHERE t.token_hash = p_token;
            IF NOT FOUND OR v_owner <> p_uid OR p_now - v_used > p_idle THEN status := 3; RETURN; END IF;
            LOOP
                SELECT * INTO player FROM players p WHERE p.uid = p_uid;
                IF NOT FOUND THEN status := 3; RETURN; END IF;
                IF player.game_node > p_max_level THEN status := 10; RETURN; END IF;
                IF p_level <> player.game_node THEN status := 11; RETURN; END IF;
                v_heart := player.heart_num;
                v_refill_at := player.heart_refill_at;
                player := zelvo_refill(player, p_container, p_recover, p_now);
                IF player.heart_num < p_cost THEN status := 12; RETURN; END IF;
                IF player.heart_num >= p_container AND player.heart_num - p_cost < p_container THEN
                    player.heart_refill_at := p_now;
                END IF;
                UPDATE players p SET heart_num = player.heart_num - p_cost, heart_refill_at = player.heart_refill_at, started_level = p_level, video_unlock = 0
                    WHERE p.uid = p_uid AND p.game_node = p_level AND p.heart_num = v_heart AND p.heart_refill_at = v_refill_at
                    RETURNING p.* INTO player;
                EXIT WHEN FOUND;
            END LOOP;
            IF p_now - v_used >= p_touch THEN
                UPDATE tokens t SET last_used_at = p_now WHERE t.token_hash = p_token AND t.last_used_at < p_now;
            END IF;
            status := 1;
        END $$;

        CREATE OR REPLACE FUNCTION zelvo_level_end(p_token BYTEA, p_uid BIGINT, p_path TEXT, p_uuid TEXT, p_level INTEGER, p_coins INTEGER, p_box BOOLEAN,
            p_day TEXT, p_counter TEXT, p_now BIGINT, p_idle BIGINT, p_touch BIGINT, p_answer TEXT, OUT status INTEGER, OUT stored TEXT)
        LANGUAGE plpgsql AS $$
        DECLARE
            v_owner BIGINT;
            v_used BIGINT;
        BEGIN
            SELECT t.uid, t.last_used_at INTO v_owner, v_used FROM tokens t WHERE t.token_hash = p_token;
            IF NOT FOUND OR v_owner <> p_uid OR p_now - v_used > p_idle THEN status := 3; RETURN; END IF;
            SELECT c.answer INTO stored FROM claims c WHERE c.uid = p_uid AND c.path = p_path AND c.uuid = p_uuid;
            IF FOUND THEN status := 2; RETURN; END IF;
            -- A copy of this claim that took the player's row first has moved the level on: this one then waited for
            -- it, matches no row, and finds the answer that copy stored.
            UPDATE players p SET coin = p.coin + p_coins, game_node = p_level + 1, started_level = 0, video_unlock = 0
                WHERE p.uid = p_uid AND p.game_node = p_level AND p.started_level = p_level;
            IF NOT FOUND THEN
                SELECT c.answer INTO stored FROM claims c WHERE c.uid = p_uid AND c.path = p_path AND c.uuid = p_uuid;
                status := CASE WHEN FOUND THEN 2 ELSE 13 END;
                RETURN;
            END IF;
            IF p_box THEN
                INSERT INTO level_boxes (uid, level, claimed) VALUES (p_uid, p_level, FALSE) ON CONFLICT DO NOTHING;
            END IF;
            INSERT INTO daily AS d (uid, day, name, value) VALUES (p_uid, p_day, p_counter, 1)
                ON CONFLICT (uid, day, name) DO UPDATE SET value = d.value + 1;
            INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES (p_uid, p_path, p_uuid, p_answer, p_now);
            IF p_now - v_used >= p_touch THEN
                UPDATE tokens t SET last_used_at = p_now WHERE t.token_hash = p_token AND t.last_used_at < p_now;
            END IF;
            status := 1;
        END $$;
        """;
}
