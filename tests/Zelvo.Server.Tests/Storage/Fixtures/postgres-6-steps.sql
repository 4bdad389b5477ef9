-- A PostgreSQL database as the store left it after its sixth schema step (pg_dump --inserts), with a row in every table.

SET statement_timeout = 0;
SET lock_timeout = 0;
SET idle_in_transaction_session_timeout = 0;
SET client_encoding = 'UTF8';
SET standard_conforming_strings = on;
SELECT pg_catalog.set_config('search_path', '', false);
SET check_function_bodies = false;
SET xmloption = content;
SET client_min_messages = warning;
SET row_security = off;

CREATE FUNCTION public.zelvo_level_end(p_token bytea, p_uid bigint, p_path text, p_uuid text, p_level integer, p_coins integer, p_box boolean, p_day text, p_counter text, p_now bigint, p_idle bigint, p_touch bigint, p_answer text, OUT status integer, OUT stored text) RETURNS record
    LANGUAGE plpgsql
    AS $$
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

SET default_tablespace = '';

SET default_table_access_method = heap;

CREATE TABLE public.players (
    uid bigint NOT NULL,
    invite_code text NOT NULL,
    country text DEFAULT ''::text NOT NULL,
    login_state integer DEFAULT 0 NOT NULL,
    tp_id text,
    tp_name text DEFAULT ''::text NOT NULL,
    tp_icon text DEFAULT ''::text NOT NULL,
    heart_num integer NOT NULL,
    heart_refill_at bigint NOT NULL,
    coin integer NOT NULL,
    balance integer NOT NULL,
    game_node integer NOT NULL,
    started_level integer DEFAULT 0 NOT NULL,
    video_unlock integer DEFAULT 0 NOT NULL,
    total_bullion integer DEFAULT 0 NOT NULL,
    sign_days integer DEFAULT 0 NOT NULL,
    last_sign_day text DEFAULT ''::text NOT NULL,
    invited_by bigint DEFAULT 0 NOT NULL,
    invite_reward integer DEFAULT 0 NOT NULL,
    wechat_qr text DEFAULT ''::text NOT NULL,
    created_at bigint NOT NULL,
    CONSTRAINT players_balance_check CHECK ((balance >= 0)),
    CONSTRAINT players_coin_check CHECK ((coin >= 0))
);

CREATE FUNCTION public.zelvo_level_start(p_token bytea, p_uid bigint, p_level integer, p_now bigint, p_idle bigint, p_touch bigint, p_max_level integer, p_container integer, p_recover integer, p_cost integer, OUT status integer, OUT player public.players) RETURNS record
    LANGUAGE plpgsql
    AS $$
DECLARE
    v_owner BIGINT;
    v_used BIGINT;
    v_heart INTEGER;
    v_refill_at BIGINT;
    v_refills BIGINT;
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
        IF player.heart_num < p_container THEN
            v_refills := GREATEST(0, p_now - player.heart_refill_at) / p_recover;
            IF v_refills >= p_container - player.heart_num THEN
                player.heart_num := p_container;
                player.heart_refill_at := p_now;
            ELSIF v_refills > 0 THEN
                player.heart_num := player.heart_num + v_refills;
                player.heart_refill_at := player.heart_refill_at + v_refills * p_recover;
            END IF;
        END IF;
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

CREATE TABLE public.claims (
    uid bigint NOT NULL,
    path text NOT NULL,
    uuid text NOT NULL,
    answer text NOT NULL,
    created_at bigint NOT NULL
);

CREATE TABLE public.daily (
    uid bigint NOT NULL,
    day text NOT NULL,
    name text NOT NULL,
    value integer NOT NULL
);

CREATE TABLE public.devices (
    device_key text NOT NULL,
    uid bigint NOT NULL
);

CREATE TABLE public.ledger (
    id bigint NOT NULL,
    uid bigint NOT NULL,
    amount integer NOT NULL,
    name text NOT NULL,
    remark text NOT NULL,
    type integer NOT NULL,
    created_at bigint NOT NULL
);

ALTER TABLE public.ledger ALTER COLUMN id ADD GENERATED BY DEFAULT AS IDENTITY (
    SEQUENCE NAME public.ledger_id_seq
    START WITH 1
    INCREMENT BY 1
    NO MINVALUE
    NO MAXVALUE
    CACHE 1
);

CREATE TABLE public.level_boxes (
    uid bigint NOT NULL,
    level integer NOT NULL,
    claimed boolean NOT NULL
);

CREATE TABLE public.pictures (
    id text NOT NULL,
    uid bigint NOT NULL,
    content_type text NOT NULL,
    bytes bytea NOT NULL,
    created_at bigint NOT NULL
);

ALTER TABLE public.players ALTER COLUMN uid ADD GENERATED BY DEFAULT AS IDENTITY (
    SEQUENCE NAME public.players_uid_seq
    START WITH 1
    INCREMENT BY 1
    NO MINVALUE
    NO MAXVALUE
    CACHE 1
);

CREATE TABLE public.schema_steps (
    done integer NOT NULL
);

CREATE TABLE public.server_secrets (
    name text NOT NULL,
    value text NOT NULL
);

CREATE TABLE public.tokens (
    token_hash bytea NOT NULL,
    uid bigint NOT NULL,
    device_key text NOT NULL,
    created_at bigint NOT NULL,
    last_used_at bigint DEFAULT 0 NOT NULL
);

CREATE TABLE public.upload_tickets (
    ticket_hash bytea NOT NULL,
    uid bigint NOT NULL,
    expires_at bigint NOT NULL,
    uses integer DEFAULT 0 NOT NULL,
    seq integer DEFAULT 0 NOT NULL
);

CREATE TABLE public.withdrawals (
    id bigint NOT NULL,
    uid bigint NOT NULL,
    channel_id integer NOT NULL,
    card_id integer NOT NULL,
    item_id text NOT NULL,
    card_name text NOT NULL,
    point integer NOT NULL,
    price text NOT NULL,
    receive_accounts text NOT NULL,
    status integer NOT NULL,
    note text NOT NULL,
    created_at bigint NOT NULL,
    updated_at bigint NOT NULL
);

ALTER TABLE public.withdrawals ALTER COLUMN id ADD GENERATED BY DEFAULT AS IDENTITY (
    SEQUENCE NAME public.withdrawals_id_seq
    START WITH 1
    INCREMENT BY 1
    NO MINVALUE
    NO MAXVALUE
    CACHE 1
);

INSERT INTO public.claims VALUES (1, '/game/gameOver', 'uuid-1', '{"code":1}', 1000);

INSERT INTO public.daily VALUES (1, '2026-12-30', 'levelsWon', 2);

INSERT INTO public.devices VALUES ('device-1', 1);

INSERT INTO public.ledger VALUES (1, 1, 300, 'Level', 'box', 1, 1000);

INSERT INTO public.level_boxes VALUES (1, 2, false);

INSERT INTO public.pictures VALUES ('pic1', 1, 'image/png', '\x89504e47', 1000);

INSERT INTO public.players VALUES (1, 'fixture1', 'NL', 0, 'fb-1', 'Ann', '', 4, 1000, 120, 300, 3, 0, 0, 300, 2, '2026-12-30', 0, 0, '', 900);

INSERT INTO public.schema_steps VALUES (6);

INSERT INTO public.server_secrets VALUES ('facebook-signing-key', 'secret-1');

INSERT INTO public.tokens VALUES ('\x01020304', 1, 'device-1', 1000, 1000);

INSERT INTO public.upload_tickets VALUES ('\x0909', 1, 5000, 0, 1);

INSERT INTO public.withdrawals VALUES (1, 1, 1, 2, 'item', 'card', 100, '1.00', 'acct', 0, '', 1000, 1000);

SELECT pg_catalog.setval('public.ledger_id_seq', 1, true);

SELECT pg_catalog.setval('public.players_uid_seq', 1, true);

SELECT pg_catalog.setval('public.withdrawals_id_seq', 1, true);

ALTER TABLE ONLY public.claims
    ADD CONSTRAINT claims_pkey PRIMARY KEY (uid, path, uuid);

ALTER TABLE ONLY public.daily
    ADD CONSTRAINT daily_pkey PRIMARY KEY (uid, day, name);

ALTER TABLE ONLY public.devices
    ADD CONSTRAINT devices_pkey PRIMARY KEY (device_key);

ALTER TABLE ONLY public.ledger
    ADD CONSTRAINT ledger_pkey PRIMARY KEY (id);

ALTER TABLE ONLY public.level_boxes
    ADD CONSTRAINT level_boxes_pkey PRIMARY KEY (uid, level);

ALTER TABLE ONLY public.pictures
    ADD CONSTRAINT pictures_pkey PRIMARY KEY (id);

ALTER TABLE ONLY public.players
    ADD CONSTRAINT players_invite_code_key UNIQUE (invite_code);

ALTER TABLE ONLY public.players
    ADD CONSTRAINT players_pkey PRIMARY KEY (uid);

ALTER TABLE ONLY public.players
    ADD CONSTRAINT players_tp_id_key UNIQUE (tp_id);

ALTER TABLE ONLY public.server_secrets
    ADD CONSTRAINT server_secrets_pkey PRIMARY KEY (name);

ALTER TABLE ONLY public.tokens
    ADD CONSTRAINT tokens_pkey PRIMARY KEY (token_hash);

ALTER TABLE ONLY public.upload_tickets
    ADD CONSTRAINT upload_tickets_pkey PRIMARY KEY (ticket_hash);

ALTER TABLE ONLY public.withdrawals
    ADD CONSTRAINT withdrawals_pkey PRIMARY KEY (id);

CREATE INDEX ledger_uid ON public.ledger USING btree (uid, id);

CREATE INDEX pictures_uid ON public.pictures USING btree (uid);

CREATE INDEX players_invited_by ON public.players USING btree (invited_by);

CREATE INDEX tokens_device ON public.tokens USING btree (device_key);

CREATE INDEX upload_tickets_uid ON public.upload_tickets USING btree (uid, seq);

CREATE INDEX withdrawals_status ON public.withdrawals USING btree (status, id);

CREATE INDEX withdrawals_uid ON public.withdrawals USING btree (uid, id);

