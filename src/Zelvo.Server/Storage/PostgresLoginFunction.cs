namespace Zelvo.Server.Storage;

/// <summary>
/// The Facebook link as one database function, once the identity is verified: the token check, the player's row lock,
/// the account that holds the Facebook id (the caller's devices move to it), the link, and a new token for the device.
/// </summary>
internal static class PostgresLoginFunction
{
    // The caller's row is locked before the account's, as in the handler; the old token goes with the device's others.
    public const string Definition =
        """
        CREATE OR REPLACE FUNCTION zelvo_facebook_login(p_token BYTEA, p_uid BIGINT, p_now BIGINT, p_idle BIGINT, p_tp_id TEXT, p_tp_name TEXT,
            p_tp_icon TEXT, p_new_token BYTEA, OUT status INTEGER, OUT player players)
        LANGUAGE plpgsql AS $$
        DECLARE
            v players;
            v_used BIGINT;
            v_device TEXT;
        BEGIN
            SELECT t.last_used_at, t.device_key INTO v_used, v_device FROM tokens t WHERE t.token_hash = p_token AND t.uid = p_uid;
            IF NOT FOUND OR p_now - v_used > p_idle THEN status := 3; RETURN; END IF;
            SELECT * INTO v FROM players p WHERE p.uid = p_uid FOR UPDATE;
            IF NOT FOUND THEN status := 3; RETURN; END IF;
            SELECT * INTO player FROM players p WHERE p.tp_id = p_tp_id FOR UPDATE;
            IF NOT FOUND THEN
                IF v.tp_id IS NOT NULL AND v.tp_id <> p_tp_id THEN status := 43; player := NULL; RETURN; END IF;
                player := v;
            ELSIF player.uid <> v.uid THEN
                UPDATE devices SET uid = player.uid WHERE uid = v.uid;
            END IF;
            UPDATE players p SET login_state = 1, tp_id = p_tp_id, tp_name = p_tp_name, tp_icon = p_tp_icon WHERE p.uid = player.uid RETURNING p.* INTO player;
            DELETE FROM tokens WHERE device_key = v_device;
            INSERT INTO tokens (token_hash, uid, device_key, created_at, last_used_at) VALUES (p_new_token, player.uid, v_device, p_now, p_now);
            status := 1;
        END $$;
        """;
}
