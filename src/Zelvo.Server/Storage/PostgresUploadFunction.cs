namespace Zelvo.Server.Storage;

/// <summary>
/// A payment-code upload as one database function: the ticket's use, the player's uploads in their window, the
/// storage cap, the picture in place of the player's old one, and the player's <c>wechat_qr</c>. The per-player window
/// is counted here, in table upload_windows, because only the ticket knows the player: a limiter asked before the
/// call would not know whom to count, and one asked after it would count an upload already stored.
/// </summary>
internal static class PostgresUploadFunction
{
    // The ticket's row is locked first, then the window's: two uploads on one ticket, or by one player, run one after
    // the other. Every refusal comes before the first write, so a refused upload spends neither its ticket nor a permit.
    public const string Definition =
        """
        CREATE OR REPLACE FUNCTION zelvo_upload_picture(p_ticket BYTEA, p_now BIGINT, p_uses INTEGER, p_permits INTEGER, p_window BIGINT,
            p_cap BIGINT, p_id TEXT, p_type TEXT, p_bytes BYTEA, OUT status INTEGER, OUT retry_after BIGINT)
        LANGUAGE plpgsql AS $$
        DECLARE
            v_uid BIGINT;
            v_start BIGINT;
            v_count INTEGER;
        BEGIN
            retry_after := 0;
            SELECT t.uid INTO v_uid FROM upload_tickets t JOIN players p ON p.uid = t.uid
                WHERE t.ticket_hash = p_ticket AND t.expires_at >= p_now AND t.uses < p_uses FOR UPDATE OF t;
            IF NOT FOUND THEN status := 3; RETURN; END IF;
            IF p_permits > 0 THEN
                INSERT INTO upload_windows (uid, started_at, uploads) VALUES (v_uid, p_now, 0) ON CONFLICT (uid) DO NOTHING;
                SELECT started_at, uploads INTO v_start, v_count FROM upload_windows WHERE uid = v_uid FOR UPDATE;
                IF p_now - v_start >= p_window THEN v_start := p_now; v_count := 0; END IF;
                IF v_count >= p_permits THEN status := 44; retry_after := GREATEST(1, v_start + p_window - p_now); RETURN; END IF;
            END IF;
            IF p_cap > 0 AND (SELECT COALESCE(SUM(length(bytes)), 0) FROM pictures WHERE uid <> v_uid) + length(p_bytes) > p_cap THEN
                status := 45; RETURN;
            END IF;
            IF p_permits > 0 THEN
                UPDATE upload_windows SET started_at = v_start, uploads = v_count + 1 WHERE uid = v_uid;
            END IF;
            UPDATE upload_tickets SET uses = uses + 1 WHERE ticket_hash = p_ticket;
            DELETE FROM pictures WHERE uid = v_uid;
            INSERT INTO pictures (id, uid, content_type, bytes, created_at) VALUES (p_id, v_uid, p_type, p_bytes, p_now);
            UPDATE players SET wechat_qr = '/uploads/' || p_id WHERE uid = v_uid;
            status := 1;
        END $$;
        """;
}
