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
                heart_refill_at = p.heart_refill_at, video_unlock = p.video_unlock, sign_days = p.sign_days, last_sign_day = p.last_sign_day,
                invited_by = p.invited_by, invite_reward = p.invite_reward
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
                    p := zelvo_refill(p, p_container, p_recover, p_now);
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

    // A claim whose answer shows what the grant left (a balance, a count) carries holes in it: numbers no answer
    // holds otherwise (OneStatementClaims.Hole), which its function fills in before the answer is stored. The answer
    // stored is the one the function answers with.
    private const string Opening =
        """
        DECLARE
            v players;
            v_other players;
            v_used BIGINT;
            v_count INTEGER;
            v_id BIGINT;
        BEGIN
            SELECT b.status, b.stored, b.used INTO status, stored, v_used FROM zelvo_claim_begin(p_token, p_uid, p_path, p_uuid, p_now, p_idle) b;
            IF status <> 0 THEN RETURN; END IF;
            SELECT * INTO v FROM players p WHERE p.uid = p_uid;
        """;

    private const string Closing =
        """
            v := zelvo_grant(v, p_kinds, p_amounts, p_reason, p_remarks, p_bullion_counter, p_container, p_recover, p_day, p_now);
            PERFORM zelvo_claim_finish(v, p_token, p_path, p_uuid, p_answer, p_now, v_used, p_touch);
            stored := p_answer;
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
            """),
        // Type 1 after a video (a few per level), else for coins; holes: the video hints used, the coins left.
        Claim("zelvo_game_tips", "p_type INTEGER, p_video_hints INTEGER, p_coin_price INTEGER, p_hole_video TEXT, p_hole_coin TEXT",
            """
                IF v.started_level = 0 OR v.started_level <> v.game_node THEN status := 28; RETURN; END IF;
                IF p_type = 1 THEN
                    IF v.video_unlock >= p_video_hints THEN status := 29; RETURN; END IF;
                    v.video_unlock := v.video_unlock + 1;
                ELSE
                    IF v.coin < p_coin_price THEN status := 30; RETURN; END IF;
                    v.coin := v.coin - p_coin_price;
                END IF;
                p_answer := replace(replace(p_answer, p_hole_video, v.video_unlock::TEXT), p_hole_coin, v.coin::TEXT);
            """),
        // Paid by a watched video (a few a day), coins, or gold bars (a debit in the ledger, type 2); hole: the videos watched today.
        Claim("zelvo_buy_goods", "p_price_type INTEGER, p_price INTEGER, p_daily_videos INTEGER, p_videos_counter TEXT, p_store_videos TEXT, " +
            "p_debit_reason TEXT, p_debit_remark TEXT, p_hole_videos TEXT",
            """
                SELECT COALESCE(MAX(d.value), 0) INTO v_count FROM daily d WHERE d.uid = p_uid AND d.day = p_day AND d.name = p_videos_counter;
                IF p_price_type = 1 THEN
                    IF v_count >= p_daily_videos THEN status := 31; RETURN; END IF;
                    v_count := v_count + 1;
                    INSERT INTO daily AS d (uid, day, name, value) VALUES (p_uid, p_day, p_videos_counter, 1), (p_uid, p_day, p_store_videos, 1)
                        ON CONFLICT (uid, day, name) DO UPDATE SET value = d.value + 1;
                ELSIF p_price_type = 2 THEN
                    IF v.coin < p_price THEN status := 30; RETURN; END IF;
                    v.coin := v.coin - p_price;
                ELSE
                    IF v.balance < p_price THEN status := 32; RETURN; END IF;
                    v.balance := v.balance - p_price;
                    INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES (p_uid, -p_price, p_debit_reason, p_debit_remark, 2, p_now);
                END IF;
                p_answer := replace(p_answer, p_hole_videos, v_count::TEXT);
            """),
        // A withdrawal takes its gold bars at once (a debit, type 2); the coin exchange pays its coins and is paid (status 1).
        // A refusal the request itself earns comes after the link check, as in the handler. Holes: the withdrawal's number, the balance left.
        Claim("zelvo_exchange", "p_linked_state INTEGER, p_then_refuse INTEGER, p_point INTEGER, p_coins INTEGER, p_coin_exchange BOOLEAN, p_channel_id INTEGER, p_card_id INTEGER, " +
            "p_item_id TEXT, p_card_name TEXT, p_price TEXT, p_receive_accounts TEXT, p_debit_reason TEXT, p_debit_remark TEXT, p_hole_id TEXT, p_hole_balance TEXT",
            """
                IF v.login_state <> p_linked_state THEN status := 33; RETURN; END IF;
                IF p_then_refuse <> 0 THEN status := p_then_refuse; RETURN; END IF;
                IF v.balance < p_point THEN status := 34; RETURN; END IF;
                v.balance := v.balance - p_point;
                INSERT INTO ledger (uid, amount, name, remark, type, created_at) VALUES (p_uid, -p_point, p_debit_reason, p_debit_remark, 2, p_now);
                IF p_coin_exchange THEN v.coin := v.coin + p_coins; END IF;
                INSERT INTO withdrawals (uid, channel_id, card_id, item_id, card_name, point, price, receive_accounts, status, note, created_at, updated_at)
                    VALUES (p_uid, p_channel_id, p_card_id, p_item_id, p_card_name, p_point, p_price, p_receive_accounts,
                        CASE WHEN p_coin_exchange THEN 1 ELSE 0 END, '', p_now, p_now)
                    RETURNING id INTO v_id;
                p_answer := replace(replace(p_answer, p_hole_id, v_id::TEXT), p_hole_balance, v.balance::TEXT);
            """),
        // Gold bars for both, once per player, never one's own code or one's own invitee's, a capped number a day per code.
        // The grants are the redeemer's; the inviter's credit is its own, written back here.
        Claim("zelvo_redeem_invite", "p_code TEXT, p_paid_counter TEXT, p_paid_per_day INTEGER, p_inviter_bullion INTEGER, p_inviter_reason TEXT, p_inviter_remark TEXT",
            """
                IF v.invited_by <> 0 THEN status := 35; RETURN; END IF;
                IF p_code = v.invite_code THEN status := 36; RETURN; END IF;
                SELECT * INTO v_other FROM players p WHERE p.invite_code = p_code FOR UPDATE;
                IF NOT FOUND THEN status := 37; RETURN; END IF;
                IF v_other.invited_by = p_uid THEN status := 38; RETURN; END IF;
                SELECT COALESCE(MAX(d.value), 0) INTO v_count FROM daily d WHERE d.uid = v_other.uid AND d.day = p_day AND d.name = p_paid_counter;
                IF v_count >= p_paid_per_day THEN status := 39; RETURN; END IF;
                INSERT INTO daily AS d (uid, day, name, value) VALUES (v_other.uid, p_day, p_paid_counter, 1)
                    ON CONFLICT (uid, day, name) DO UPDATE SET value = d.value + 1;
                v.invited_by := v_other.uid;
                v_other.invite_reward := v_other.invite_reward + p_inviter_bullion;
                v_other := zelvo_grant(v_other, ARRAY[2], ARRAY[p_inviter_bullion], p_inviter_reason, ARRAY[p_inviter_remark],
                    p_bullion_counter, p_container, p_recover, p_day, p_now);
                UPDATE players SET balance = v_other.balance, total_bullion = v_other.total_bullion, invite_reward = v_other.invite_reward
                    WHERE uid = v_other.uid;
            """));

    private static string Claim(string name, string arguments, string rules) =>
        $"CREATE OR REPLACE FUNCTION {name}({Head}, {arguments}, {Tail})\nLANGUAGE plpgsql AS $$\n{Opening}\n{rules}\n{Closing}";
}
