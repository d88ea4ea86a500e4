/*
 * Brings a database of any known age up to the current tables by running the SQL scripts it has
 * not had yet, in order. The SchemaVersions table holds a row for each script that has run, and
 * its highest number is the database's version. Upgrade reads that number, refuses one beyond the
 * end of the list, and otherwise runs the rest, recording each as it goes.
 */
namespace Quorvel.Server.Storage;

/// <summary>The tables, as a list of upgrades. Never edit one that has shipped: add another. Times are Unix milliseconds.</summary>
internal static class Schema
{
    /// <summary>
    /// The position is the version: the script at index 0 leads from version 0 to 1, so a new one
    /// goes at the end. The stores fill Settings, PlayerRows, Seasons and Coupons with INSERTs that
    /// name no columns, so adding a column to one of these means changing its INSERT too. SQLite
    /// lets a UNIQUE column hold many NULLs, so accounts without a token or nickname do not
    /// collide. In the last script, json_type gives NULL for a missing key, which leaves rows
    /// without a nickname alone, while a JSON null gives the text 'null' and is corrected.
    /// </summary>
    private static readonly string[] Upgrades =
    [
        """
        CREATE TABLE Settings (Name TEXT PRIMARY KEY, Value TEXT NOT NULL);

        CREATE TABLE Accounts (
            Id TEXT PRIMARY KEY, Kind TEXT NOT NULL, Login TEXT NOT NULL, TokenHash TEXT UNIQUE,
            Nickname TEXT, NicknameKey TEXT UNIQUE, Country INTEGER NOT NULL DEFAULT 0,
            BlockReason TEXT, PushToken TEXT, CreatedAt INTEGER NOT NULL, UNIQUE (Kind, Login));

        CREATE TABLE Identities (
            Kind TEXT NOT NULL, Name TEXT NOT NULL, PassphraseHash TEXT NOT NULL,
            TokenHash TEXT UNIQUE, TokenExpiresAt INTEGER, PRIMARY KEY (Kind, Name));

        CREATE TABLE PlayerRows (
            Id TEXT NOT NULL UNIQUE, TableName TEXT NOT NULL, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            Nickname TEXT, Json TEXT NOT NULL, PRIMARY KEY (AccountId, TableName));
        CREATE INDEX PlayerRowsByNickname ON PlayerRows (TableName, Nickname);

        CREATE TABLE Seasons (Ranking TEXT PRIMARY KEY, EndsAt INTEGER NOT NULL);

        CREATE TABLE Scores (
            Id INTEGER PRIMARY KEY AUTOINCREMENT, Ranking TEXT NOT NULL, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            Score INTEGER NOT NULL, UNIQUE (AccountId, Ranking));
        CREATE INDEX ScoresInOrder ON Scores (Ranking, Score DESC, Id);

        CREATE TABLE RankRewards (
            Id INTEGER PRIMARY KEY AUTOINCREMENT, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE, Item TEXT NOT NULL);
        CREATE INDEX RankRewardsByAccount ON RankRewards (AccountId);

        CREATE TABLE Posts (
            Id INTEGER PRIMARY KEY AUTOINCREMENT, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            SenderId TEXT, Cells TEXT NOT NULL, ExpiresAt INTEGER NOT NULL, IsReceived INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX PostsByAccount ON Posts (AccountId);

        CREATE TABLE Messages (
            Id INTEGER PRIMARY KEY AUTOINCREMENT, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            SenderId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE, Content TEXT NOT NULL);
        CREATE INDEX MessagesByAccount ON Messages (AccountId);

        CREATE TABLE Friendships (
            FromId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE, ToId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            IsAccepted INTEGER NOT NULL, CreatedAt INTEGER NOT NULL, PRIMARY KEY (FromId, ToId));
        CREATE INDEX FriendshipsByReceiver ON Friendships (ToId);

        CREATE TABLE Receipts (
            Hash TEXT PRIMARY KEY, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            ProductId TEXT NOT NULL, IsUsed INTEGER NOT NULL DEFAULT 0);

        CREATE TABLE Coupons (Code TEXT PRIMARY KEY, Items TEXT NOT NULL, ExpiresAt INTEGER NOT NULL);

        CREATE TABLE CouponUses (
            Code TEXT NOT NULL REFERENCES Coupons ON DELETE CASCADE, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            PRIMARY KEY (AccountId, Code));

        CREATE TABLE GameLogs (
            Id INTEGER PRIMARY KEY AUTOINCREMENT, AccountId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            Kind TEXT NOT NULL, Json TEXT NOT NULL, CreatedAt INTEGER NOT NULL);
        CREATE INDEX GameLogsByAccount ON GameLogs (AccountId);

        CREATE TABLE Answers (
            AccountId TEXT NOT NULL, OnceId TEXT NOT NULL, Reply TEXT NOT NULL, CreatedAt INTEGER NOT NULL,
            PRIMARY KEY (AccountId, OnceId));
        """,
        """
        ALTER TABLE Answers ADD COLUMN Digest TEXT;
        CREATE INDEX AnswersByAge ON Answers (CreatedAt);

        ALTER TABLE Receipts ADD COLUMN UsedUnder TEXT;
        CREATE INDEX ReceiptsByAccount ON Receipts (AccountId, IsUsed);
        ALTER TABLE CouponUses ADD COLUMN UsedUnder TEXT;

        CREATE TABLE Rejections (
            FromId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE, ToId TEXT NOT NULL REFERENCES Accounts ON DELETE CASCADE,
            RejectedAt INTEGER NOT NULL, PRIMARY KEY (FromId, ToId));
        CREATE INDEX RejectionsByAge ON Rejections (RejectedAt);
        """,
        """
        -- A row carries its owner's nickname, and a search by a name reads that account's row alone.
        UPDATE PlayerRows SET
            Nickname = a.Nickname,
            Json = CASE WHEN a.Nickname IS NULL THEN json_remove(PlayerRows.Json, '$.userNickName')
                ELSE json_set(PlayerRows.Json, '$.userNickName', a.Nickname) END
        FROM Accounts a
        WHERE a.Id = PlayerRows.AccountId AND json_type(PlayerRows.Json, '$.userNickName') IS NOT NULL
            AND (json_type(PlayerRows.Json, '$.userNickName') <> 'text' OR PlayerRows.Nickname IS NOT a.Nickname);
        DROP INDEX PlayerRowsByNickname;
        """,
    ];

    /// <summary>
    /// The scripts create tables without IF NOT EXISTS, so a script and its version row have to be
    /// kept or undone together. If only the script were kept, the next run would repeat it and fail
    /// on the first table that exists.
    /// </summary>
    public static void Upgrade(Database database)
    {
        // Created here and not by a script, because the version must be readable before any script
        // has run.
        database.Execute("CREATE TABLE IF NOT EXISTS SchemaVersions (Version INTEGER PRIMARY KEY)");
        // MAX over an empty table is NULL, which COALESCE turns into 0, so a new database starts
        // with the first script.
        int version = database.One<int>("SELECT COALESCE(MAX(Version), 0) FROM SchemaVersions");
        // With three scripts, version 4 is refused and version 3 passes with nothing left to run.
        // Without this check the loop would skip a newer database silently, and the server would
        // work on tables it does not know.
        if (version > Upgrades.Length)
            throw new ServerException($"The database is from a newer Quorvel (schema {version}; this one knows {Upgrades.Length}).");

        // A database at version 1 runs the scripts at index 1 and 2, and records versions 2 and 3.
        for (; version < Upgrades.Length; version++)
        {
            database.Execute(Upgrades[version]);
            // The number recorded is one more than the index, since it counts the scripts that
            // have run.
            database.Execute("INSERT INTO SchemaVersions VALUES (@next)", new { next = version + 1 });
        }
    }
}
