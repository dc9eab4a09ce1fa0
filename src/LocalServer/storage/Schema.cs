/*
 * Holds the SQL that builds the database as a list of batches, which Database.Open runs when it
 * opens a file. It skips as many steps as the file's user_version counts, runs the rest in array
 * order and stores the array's length as the new version, all in one transaction. Since a file
 * records only that count, a step is known by its place alone: a new one belongs at the end, and
 * inserting, moving or removing one would make existing files skip or repeat work. Later steps
 * also alter tables of earlier ones, such as accounts and daily_login.
 */
namespace Cardvale.LocalServer;

/// <summary>The database's layout. A file's user_version counts its steps: add steps, edit none.</summary>
internal static class Schema
{
    /// <summary>
    /// A new file at version 0 runs all 27 steps; one at version 11 starts at index 11, which
    /// creates referrals. The sequence is seeded with 100000, so the first account gets id 100001,
    /// and the CHECK keeps ids below BotRoster.FirstId. A bot's id can therefore never satisfy a
    /// reference to accounts, so columns that hold one, such as bot_id, must go without. Deleting
    /// an account removes only rows that reference it, which those of leaderboard_scores and
    /// club_members do not. A NOT NULL column added by ALTER TABLE needs a default for existing
    /// rows.
    /// </summary>
    public static readonly string[] Steps =
    [
        """
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY AUTOINCREMENT CHECK (id < 9000000),
                name TEXT NOT NULL DEFAULT '',
                pic INTEGER NOT NULL DEFAULT 0,
                role INTEGER NOT NULL DEFAULT 0,
                chip INTEGER NOT NULL DEFAULT 0 CHECK (chip >= 0),
                chip_highest INTEGER NOT NULL DEFAULT 0,
                gold INTEGER NOT NULL DEFAULT 0,
                diamond INTEGER NOT NULL DEFAULT 0,
                ticket INTEGER NOT NULL DEFAULT 0,
                level INTEGER NOT NULL DEFAULT 1,
                exp INTEGER NOT NULL DEFAULT 0,
                unlock_state INTEGER NOT NULL DEFAULT 0,
                clicked_features INTEGER NOT NULL DEFAULT 0,
                played_games INTEGER NOT NULL DEFAULT 0,
                options TEXT NOT NULL DEFAULT '',
                language INTEGER NOT NULL DEFAULT 0,
                email TEXT UNIQUE,
                password_hash TEXT,
                token_hash TEXT
            );
            INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', 100000);
            CREATE TABLE escrow (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                table_id INTEGER NOT NULL,
                chip INTEGER NOT NULL CHECK (chip >= 0),
                PRIMARY KEY (user_id, table_id)
            ) WITHOUT ROWID;
            CREATE TABLE blocks (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                blocked_id INTEGER NOT NULL,
                PRIMARY KEY (user_id, blocked_id)
            ) WITHOUT ROWID;
            CREATE TABLE reports (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                reported_id INTEGER NOT NULL,
                reasons INTEGER NOT NULL,
                comment TEXT NOT NULL,
                time INTEGER NOT NULL,
                PRIMARY KEY (user_id, reported_id)
            ) WITHOUT ROWID;
            CREATE TABLE email_accounts (email TEXT PRIMARY KEY, password_hash TEXT NOT NULL) WITHOUT ROWID;
            CREATE TABLE email_tokens (
                token_hash TEXT PRIMARY KEY,
                email TEXT NOT NULL REFERENCES email_accounts ON DELETE CASCADE,
                expires INTEGER NOT NULL
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE friends (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                other_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                status INTEGER NOT NULL,
                PRIMARY KEY (user_id, other_id)
            );
            CREATE TABLE messages (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                owner_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                partner_id INTEGER NOT NULL,
                sender_id INTEGER NOT NULL,
                type INTEGER NOT NULL,
                content TEXT NOT NULL,
                time INTEGER NOT NULL,
                unread INTEGER NOT NULL
            );
            CREATE INDEX messages_by_chat ON messages (owner_id, partner_id);
            """,
        """
            CREATE TABLE decorations (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                kind TEXT NOT NULL,
                item_id INTEGER NOT NULL,
                UNIQUE (user_id, kind, item_id)
            );
            CREATE TABLE battle_pass (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                season INTEGER NOT NULL,
                point INTEGER NOT NULL,
                level_redeem INTEGER NOT NULL,
                premium INTEGER NOT NULL,
                premium_redeem INTEGER NOT NULL,
                PRIMARY KEY (user_id, season)
            ) WITHOUT ROWID;
            CREATE TABLE bp_missions (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                mission_id TEXT NOT NULL,
                period INTEGER NOT NULL,
                done INTEGER NOT NULL,
                received INTEGER NOT NULL,
                PRIMARY KEY (user_id, mission_id, period)
            ) WITHOUT ROWID;
            CREATE TABLE egg_gacha (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                last_roll INTEGER NOT NULL
            );
            """,
        """
            CREATE TABLE league_standings (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                season INTEGER NOT NULL,
                credit INTEGER NOT NULL DEFAULT 0 CHECK (credit >= 0),
                point INTEGER NOT NULL DEFAULT 0,
                UNIQUE (season, user_id)
            );
            CREATE TABLE league_purchases (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                product INTEGER NOT NULL,
                times INTEGER NOT NULL CHECK (times > 0),
                PRIMARY KEY (user_id, day, product)
            ) WITHOUT ROWID;
            CREATE TABLE lotto_tickets (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                tickets INTEGER NOT NULL CHECK (tickets >= 0)
            );
            CREATE TABLE lotto_rounds (
                table_type INTEGER NOT NULL,
                round INTEGER NOT NULL,
                draw_at INTEGER NOT NULL,
                drawn INTEGER NOT NULL DEFAULT 0,
                total_number INTEGER NOT NULL DEFAULT 0,
                minus_number INTEGER NOT NULL DEFAULT 0,
                first_user_id INTEGER NOT NULL DEFAULT 0,
                sixteen_user_id INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (table_type, round)
            ) WITHOUT ROWID;
            CREATE TABLE lotto_bets (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                table_type INTEGER NOT NULL,
                round INTEGER NOT NULL,
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                number INTEGER NOT NULL CHECK (number BETWEEN 0 AND 99999),
                multiplier INTEGER NOT NULL,
                date INTEGER NOT NULL,
                FOREIGN KEY (table_type, round) REFERENCES lotto_rounds
            );
            CREATE INDEX lotto_bets_by_user ON lotto_bets (user_id, table_type, round);
            """,
        """
            CREATE TABLE leaderboard_scores (
                week INTEGER NOT NULL,
                category INTEGER NOT NULL,
                user_id INTEGER NOT NULL,
                value INTEGER NOT NULL CHECK (value >= 0),
                UNIQUE (week, category, user_id)
            );
            CREATE INDEX leaderboard_by_score ON leaderboard_scores (week, category, value DESC);
            """,
        """
            CREATE TABLE bot_friends (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                bot_id INTEGER NOT NULL,
                PRIMARY KEY (user_id, bot_id)
            );
            CREATE TABLE clubs (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                name TEXT NOT NULL,
                status TEXT NOT NULL,
                pic INTEGER NOT NULL,
                bg INTEGER NOT NULL,
                level INTEGER NOT NULL DEFAULT 1,
                exp INTEGER NOT NULL DEFAULT 0,
                league_point INTEGER NOT NULL DEFAULT 0,
                chip_point INTEGER NOT NULL DEFAULT 0,
                max_members INTEGER NOT NULL DEFAULT 30,
                public INTEGER NOT NULL DEFAULT 1
            );
            CREATE TABLE club_members (
                club_id INTEGER NOT NULL REFERENCES clubs ON DELETE CASCADE,
                user_id INTEGER NOT NULL,
                role INTEGER NOT NULL,
                PRIMARY KEY (club_id, user_id)
            );
            CREATE TABLE donations (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                amount INTEGER NOT NULL CHECK (amount > 0),
                comment TEXT NOT NULL,
                time INTEGER NOT NULL
            );
            CREATE TABLE help_given (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                friend_id INTEGER NOT NULL,
                day INTEGER NOT NULL,
                PRIMARY KEY (user_id, day, friend_id)
            );
            """,
        """
            CREATE TABLE store_spending (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                baht INTEGER NOT NULL CHECK (baht >= 0)
            );
            CREATE TABLE lotto_unseen (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                table_type INTEGER NOT NULL,
                round INTEGER NOT NULL,
                PRIMARY KEY (user_id, table_type)
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE vip_progress (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                exp INTEGER NOT NULL CHECK (exp >= 0)
            );
            CREATE TABLE store_purchases (
                transaction_id TEXT PRIMARY KEY,
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                product TEXT NOT NULL,
                time INTEGER NOT NULL
            ) WITHOUT ROWID;
            CREATE TABLE video_views (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                views INTEGER NOT NULL DEFAULT 0,
                claimed INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, day)
            ) WITHOUT ROWID;
            """,
        // A store of an earlier build may hold the first two already.
        """
            CREATE TABLE IF NOT EXISTS game_stats (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                game INTEGER NOT NULL,
                name TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (user_id, game, name)
            ) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS name_changes (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                times INTEGER NOT NULL
            );
            CREATE TABLE equipped (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                kind TEXT NOT NULL,
                item_id INTEGER NOT NULL,
                PRIMARY KEY (user_id, kind)
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE daily_login (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                streak INTEGER NOT NULL,
                won INTEGER NOT NULL,
                finished INTEGER NOT NULL
            );
            """,
        """
            ALTER TABLE daily_login ADD COLUMN doubled INTEGER NOT NULL DEFAULT 0;
            """,
        """
            CREATE TABLE referrals (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                inviter_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                time INTEGER NOT NULL
            );
            CREATE INDEX referrals_by_inviter ON referrals (inviter_id);
            """,
        """
            ALTER TABLE league_standings ADD COLUMN division INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE league_standings ADD COLUMN registered INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE league_standings ADD COLUMN games INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE league_standings ADD COLUMN wins INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE league_standings ADD COLUMN day INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE league_standings ADD COLUMN games_today INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE league_divisions (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                division INTEGER NOT NULL CHECK (division BETWEEN 0 AND 9)
            );
            CREATE TABLE league_seasons (season INTEGER PRIMARY KEY, settled INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE league_rewards (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                season INTEGER NOT NULL,
                place INTEGER NOT NULL,
                chest TEXT NOT NULL,
                amount INTEGER NOT NULL
            );
            """,
        """
            CREATE TABLE club_quest_counts (
                club_id INTEGER NOT NULL REFERENCES clubs ON DELETE CASCADE,
                period INTEGER NOT NULL,
                name TEXT NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (club_id, period, name)
            );
            CREATE TABLE club_quest_points (
                user_id INTEGER NOT NULL,
                club_id INTEGER NOT NULL REFERENCES clubs ON DELETE CASCADE,
                period INTEGER NOT NULL,
                day INTEGER NOT NULL,
                game TEXT NOT NULL,
                points INTEGER NOT NULL,
                PRIMARY KEY (user_id, club_id, day, game)
            );
            """,
        """
            CREATE TABLE daily_quests (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                period INTEGER NOT NULL,
                quest_key TEXT NOT NULL,
                done INTEGER NOT NULL,
                PRIMARY KEY (user_id, quest_key)
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE event_currency (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                name TEXT NOT NULL,
                run INTEGER NOT NULL,
                amount INTEGER NOT NULL,
                PRIMARY KEY (user_id, name)
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE offer_starts (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                key TEXT NOT NULL,
                time INTEGER NOT NULL,
                PRIMARY KEY (user_id, key)
            ) WITHOUT ROWID;
            CREATE TABLE offer_taken (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                key TEXT NOT NULL,
                day INTEGER NOT NULL,
                PRIMARY KEY (user_id, key, day)
            ) WITHOUT ROWID;
            CREATE TABLE emergency_help (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (user_id, day)
            ) WITHOUT ROWID;
            CREATE TABLE piggy_banks (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                point INTEGER NOT NULL CHECK (point >= 0),
                created INTEGER NOT NULL
            );
            """,
        """
            ALTER TABLE accounts ADD COLUMN card_dust INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE cards (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                card_id INTEGER NOT NULL,
                count INTEGER NOT NULL CHECK (count >= 0),
                PRIMARY KEY (user_id, card_id)
            ) WITHOUT ROWID;
            CREATE TABLE card_redeemed (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                level INTEGER NOT NULL,
                number INTEGER NOT NULL,
                PRIMARY KEY (user_id, level, number)
            ) WITHOUT ROWID;
            CREATE TABLE card_sends (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                sent INTEGER NOT NULL
            );
            """,
        """
            CREATE TABLE club_donations (
                user_id INTEGER NOT NULL,
                day INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (user_id, day)
            );
            """,
        """
            CREATE TABLE account_blocks (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                severity INTEGER NOT NULL CHECK (severity IN (0, 1))
            );
            """,
        """
            CREATE TABLE credit_slips (
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                slip_date INTEGER NOT NULL,
                expire_time INTEGER NOT NULL,
                start_credit INTEGER NOT NULL,
                remain INTEGER NOT NULL CHECK (remain >= 0)
            );
            """,
        """
            CREATE TABLE chests (
                id INTEGER PRIMARY KEY,
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                type INTEGER NOT NULL,
                custom INTEGER NOT NULL,
                created INTEGER NOT NULL,
                message_type TEXT NOT NULL,
                donor_id INTEGER NOT NULL,
                source INTEGER NOT NULL,
                content TEXT NOT NULL,
                opened INTEGER NOT NULL,
                by_link INTEGER NOT NULL
            );
            CREATE INDEX chests_by_user ON chests (user_id);
            """,
        """
            CREATE TABLE progress_ads (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                steps INTEGER NOT NULL
            );
            CREATE TABLE daily_checkin (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                count INTEGER NOT NULL
            );
            CREATE TABLE playtime (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                seconds INTEGER NOT NULL,
                redeemed INTEGER NOT NULL
            );
            """,
        """
            CREATE TABLE daily_gifts (
                name TEXT PRIMARY KEY,
                first_second INTEGER NOT NULL,
                last_second INTEGER NOT NULL,
                rewards TEXT NOT NULL
            ) WITHOUT ROWID;
            CREATE TABLE daily_gifts_given (
                name TEXT NOT NULL,
                user_id INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
                day INTEGER NOT NULL,
                PRIMARY KEY (name, user_id)
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE ad_removal (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                until_ms INTEGER NOT NULL
            );
            """,
        """
            CREATE TABLE event_totals (
                name TEXT PRIMARY KEY,
                run INTEGER NOT NULL,
                amount INTEGER NOT NULL
            ) WITHOUT ROWID;
            """,
        """
            CREATE TABLE club_coins (
                user_id INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
                coins INTEGER NOT NULL CHECK (coins >= 0)
            );
            """,
    ];
}
