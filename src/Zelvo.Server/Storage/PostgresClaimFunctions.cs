namespace Zelvo.Server.Storage;

/// <summary>
/// The reward claims as database functions, each one statement and one round trip: the token check, the player's row
/// lock, a repeated claim's stored answer, the rules' checks (the same as the handlers'), the grants, and the claim's
/// row inserted with its answer. The economy's numbers and texts come in as arguments. Outcomes are
/// <see cref="OneStatementStatus"/>'s numbers.
/// </summary>
internal static class PostgresClaimFunctions
{
    // A copy of the claim that took the player's row lock first has stored its answer by the time this one holds it;
    // the read after the lock is a statement of its own, so at READ COMMITTED it sees that commit.
    private const string Begin =
        """
        CREATE OR REPLACE FUNCTION zelvo_claim_begin(p_token BYTEA, p_uid BIGINT, p_path TEXT, p_uuid TEXT, p_now BIGINT, p_idle BIGINT,
            OUT status INTEGER, OUT stored TEXT, OUT used BIGINT)
        LANGUAGE plpgsql AS $$
        BEGIN
            SELECT t.last_used_at INTO used FROM tokens t WHERE t.token_hash = p_token AND t.uid = p_uid;
            IF NOT FOUND OR p_now - used > p_idle THEN status := 3; RETURN; END IF;
            PERFORM 1 FROM players p WHERE p.uid = p_uid FOR UPDATE;
            IF NOT FOUND THEN status := 3; RETURN; END IF;
            SELECT c.answer INTO stored FROM claims c WHERE c.uid = p_uid AND c.path = p_path AND c.uuid = p_uuid;
            status := CASE WHEN FOUND THEN 2 ELSE 0 END;
        END $$;
        """;

    private const string Finish =
        """
        CREATE OR REPLACE FUNCTION zelvo_claim_finish(p players, p_token BYTEA, p_path TEXT, p_uuid TEXT, p_answer TEXT, p_now BIGINT, p_used BIGINT, p_touch BIGINT)
        RETURNS VOID LANGUAGE plpgsql AS $$
        BEGIN
            UPDATE players SET coin = p.coin, balance = p.balance, total_bullion = p.total_bullion, heart_num = p.heart_num,
                heart_refill_at = p.heart_refill_at, sign_days = p.sign_days, last_sign_day = p.last_sign_day
                WHERE uid = p.uid;
            INSERT INTO claims (uid, path, uuid, answer, created_at) VALUES (p.uid, p_path, p_uuid, p_answer, p_now);
            IF p_now - p_used >= p_touch THEN
                UPDATE tokens t SET last_used_at = p_now WHERE t.token_hash = p_token AND t.last_used_at < p_now;
            END IF;
        END $$;
        """;

    // As RewardGranter: coins add; gold bars add to the balance, the total, the day's count and the ledger (type 1, a
    // credit); lightning adds after the refills already due, as LightningMeter.Add.
    private const string Grant =
        """
        CREATE OR REPLACE FUNCTION zelvo_grant(INOUT p players, p_kinds INTEGER[], p_amounts INTEGER[], p_reason TEXT, p_remarks TEXT[],
            p_bullion_counter TEXT, p_container INTEGER, p_recover INTEGER, p_day TEXT, p_now BIGINT)
        LANGUAGE plpgsql AS $$
        DECLARE
            i INTEGER;
            v_refills BIGINT;
        BEGIN
            FOR i IN 1 .. COALESCE(array_length(p_kinds, 1), 0) LOOP
                IF p_kinds[i] = 1 THEN
                    p.coin := p.coin + p_amounts[i];
                ELSIF p_kinds[i] = 2 THEN
                    IF p_amounts[i] > 0 THEN
                        p.balance := p.balance + p_amounts[i];
                        p.total_bullion := p.total_bullion + p_amounts[i];
                        INSERT INTO daily AS d (uid, day, name, value) VALUES (p.uid, p_day, p_bullion_counter, p_amounts[i])
                            ON CONFLICT (uid, day, name) DO UPDATE SET value = d.value + excluded.value;
                        INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES (p.uid, p_amounts[i], p_reason, p_remarks[i], 1, p_now);
                    END IF;
                ELSIF p_kinds[i] = 3 THEN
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
                    p.heart_num := p.heart_num + p_amounts[i];
                    IF p.heart_num >= p_container THEN p.heart_refill_at := p_now; END IF;
                ELSE
                    RAISE EXCEPTION 'Unknown reward kind %', p_kinds[i];
                END IF;
            END LOOP;
        END $$;
        """;

    // The claim functions share their first arguments (the token check and the claim's key) and their last (the grants).
    private const string Head =
        "p_token BYTEA, p_uid BIGINT, p_path TEXT, p_uuid TEXT, p_now BIGINT, p_idle BIGINT, p_touch BIGINT, p_day TEXT, p_answer TEXT";

    private const string Tail =
        "p_kinds INTEGER[], p_amounts INTEGER[], p_reason TEXT, p_remarks TEXT[], p_bullion_counter TEXT, p_container INTEGER, p_recover INTEGER, " +
        "OUT status INTEGER, OUT stored TEXT";

    private const string Opening =
        """
        DECLARE
            v players;
            v_used BIGINT;
            v_count INTEGER;
        BEGIN
            SELECT b.status, b.stored, b.used INTO status, stored, v_used FROM zelvo_claim_begin(p_token, p_uid, p_path, p_uuid, p_now, p_idle) b;
            IF status <> 0 THEN RETURN; END IF;
            SELECT * INTO v FROM players p WHERE p.uid = p_uid;
        """;

    private const string Closing =
        """
            v := zelvo_grant(v, p_kinds, p_amounts, p_reason, p_remarks, p_bullion_counter, p_container, p_recover, p_day, p_now);
            PERFORM zelvo_claim_finish(v, p_token, p_path, p_uuid, p_answer, p_now, v_used, p_touch);
            status := 1;
        END $$;
        """;

    public static readonly string Definitions = string.Join("\n", Begin, Finish, Grant,
        Claim("zelvo_sign_in", "p_sign_day INTEGER, p_yesterday TEXT, p_length INTEGER, p_day_known BOOLEAN",
            """
                IF v.last_sign_day = p_day THEN status := 20; RETURN; END IF;
                -- The day after yesterday's continues the cycle; a missed day or a finished cycle starts it again.
                v_count := CASE WHEN v.last_sign_day = p_yesterday AND v.sign_days < p_length THEN v.sign_days + 1 ELSE 1 END;
                IF p_sign_day <> v_count THEN status := 21; RETURN; END IF;
                IF NOT p_day_known THEN status := 22; RETURN; END IF;
                v.sign_days := p_sign_day;
                v.last_sign_day := p_day;
            """),
        Claim("zelvo_task_reward", "p_counter TEXT, p_task_count INTEGER, p_received TEXT",
            """
                SELECT COALESCE(MAX(d.value), 0) INTO v_count FROM daily d WHERE d.uid = p_uid AND d.day = p_day AND d.name = p_counter;
                IF v_count < p_task_count THEN status := 23; RETURN; END IF;
                PERFORM 1 FROM daily d WHERE d.uid = p_uid AND d.day = p_day AND d.name = p_received AND d.value > 0;
                IF FOUND THEN status := 24; RETURN; END IF;
                INSERT INTO daily AS d (uid, day, name, value) VALUES (p_uid, p_day, p_received, 1)
                    ON CONFLICT (uid, day, name) DO UPDATE SET value = d.value + 1;
            """),
        Claim("zelvo_wheel_spin", "p_counter TEXT, p_daily_spins INTEGER",
            """
                SELECT COALESCE(MAX(d.value), 0) INTO v_count FROM daily d WHERE d.uid = p_uid AND d.day = p_day AND d.name = p_counter;
                IF v_count >= p_daily_spins THEN status := 25; RETURN; END IF;
                INSERT INTO daily AS d (uid, day, name, value) VALUES (p_uid, p_day, p_counter, 1)
                    ON CONFLICT (uid, day, name) DO UPDATE SET value = d.value + 1;
            """),
        // A box is kept in the chest, or is the box of the box level in play (opened before its win is reported).
        Claim("zelvo_open_box", "p_level INTEGER, p_box_level BOOLEAN",
            """
                SELECT CASE WHEN b.claimed THEN 1 ELSE 0 END INTO v_count FROM level_boxes b WHERE b.uid = p_uid AND b.level = p_level;
                IF v_count = 1 THEN status := 26; RETURN; END IF;
                IF v_count IS NULL AND NOT (p_box_level AND p_level = v.game_node AND v.started_level = p_level) THEN status := 27; RETURN; END IF;
                INSERT INTO level_boxes (uid, level, claimed) VALUES (p_uid, p_level, TRUE) ON CONFLICT (uid, level) DO UPDATE SET claimed = TRUE;
            """));

    private static string Claim(string name, string arguments, string rules) =>
        $"CREATE OR REPLACE FUNCTION {name}({Head}, {arguments}, {Tail})\nLANGUAGE plpgsql AS $$\n{Opening}\n{rules}\n{Closing}";
}
