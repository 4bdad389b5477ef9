namespace Zelvo.Server.Storage;

/// <summary>
/// The app start as one database function: a known device's player with a fresh token; with <c>p_create</c>, a new
/// device's player made first (the caller has counted it against the new-players limit), else status 4 and no write.
/// </summary>
internal static class PostgresStartFunction
{
    // The device's row is taken before its player is made: of two first starts at once, the second waits on it for the
    // first and signs in to the player that one made. An invite code another player holds moves on to the next candidate.
    public const string Definition =
        """
        CREATE OR REPLACE FUNCTION zelvo_app_start(p_device TEXT, p_token BYTEA, p_now BIGINT, p_create BOOLEAN, p_codes TEXT[],
            p_country TEXT, p_heart INTEGER, p_coin INTEGER, p_bullion INTEGER, OUT status INTEGER, OUT made BOOLEAN, OUT player players)
        LANGUAGE plpgsql AS $$
        DECLARE
            i INTEGER;
        BEGIN
            made := FALSE;
            SELECT p.* INTO player FROM devices d JOIN players p ON p.uid = d.uid WHERE d.device_key = p_device;
            IF NOT FOUND THEN
                IF NOT p_create THEN status := 4; RETURN; END IF;
                INSERT INTO devices (device_key, uid) VALUES (p_device, 0) ON CONFLICT DO NOTHING;
                IF NOT FOUND THEN
                    SELECT p.* INTO player FROM devices d JOIN players p ON p.uid = d.uid WHERE d.device_key = p_device;
                END IF;
            END IF;
            IF player.uid IS NULL THEN
                FOR i IN 1 .. COALESCE(array_length(p_codes, 1), 0) LOOP
                    BEGIN
                        INSERT INTO players (invite_code, country, heart_num, heart_refill_at, coin, balance, total_bullion, game_node, created_at)
                            VALUES (p_codes[i], p_country, p_heart, p_now, p_coin, p_bullion, p_bullion, 1, p_now) RETURNING * INTO player;
                        EXIT;
                    EXCEPTION WHEN unique_violation THEN
                        player := NULL;
                    END;
                END LOOP;
                IF player.uid IS NULL THEN RAISE EXCEPTION 'Every invite code offered is taken'; END IF;
                made := TRUE;
                INSERT INTO devices (device_key, uid) VALUES (p_device, player.uid) ON CONFLICT (device_key) DO UPDATE SET uid = excluded.uid;
            END IF;
            DELETE FROM tokens WHERE device_key = p_device;
            INSERT INTO tokens (token_hash, uid, device_key, created_at, last_used_at) VALUES (p_token, player.uid, p_device, p_now, p_now);
            status := 1;
        END $$;
        """;
}
