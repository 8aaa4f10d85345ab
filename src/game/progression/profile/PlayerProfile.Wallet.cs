namespace Scuffle.Game.Progression;

public sealed partial class PlayerProfile
{
    public const string RECEIVE = "receive";
    public const string SPEND = "spend";
    public const string LOAD_PLAYER_INFO = "LoadPlayerInfo";
    public const int MaxStamina = 100;

    /// <summary>Real seconds for each point of stamina.</summary>
    public static float staminaRate = 180;

    /// <summary>Real seconds since the start of the game before which no point is given.</summary>
    public static float nextStamina = 180;

    public static int VudozuAmount { get; set; }

    public static int ObsidianAmount { get; set; }

    public static int StaminaAmount { get; set; }

    /// <summary>Spending has no floor: the caller checks the balance first.</summary>
    public static void UpdateVudozu(string kind, int amount)
    {
        Log.Info("Updating Vudozu");
        VudozuAmount = Changed(VudozuAmount, kind, amount);
        if (kind == RECEIVE)
        {
            UpdateTotalVudozu(amount);
        }

        UpdateWallet();
    }

    public static void UpdateObsidian(string kind, int amount)
    {
        Log.Info("Updating Obsidian");
        ObsidianAmount = Changed(ObsidianAmount, kind, amount);
        UpdateWallet();
    }

    public static void UpdateStamina(string kind, int amount)
    {
        Log.Info("Updating Stamina");
        StaminaAmount = Math.Min(Changed(StaminaAmount, kind, amount), MaxStamina);
        MainScreenRefresh.Stamina();
        SaveGame();
        Cloud?.UpdateDatabaseStamina();
    }

    public static void UpdateWallet()
    {
        MainScreenRefresh.Wallet();

        // Stored at once, so that money reaches the disk in the same commit as the goods it was traded for.
        SaveWallet();
        Cloud?.UpdateDatabaseWallet();
    }

    public static void UpdateTotalVudozu(int amount)
    {
        Log.Info("Updating totalVudozu");
        totalVudozu += amount;
        Cloud?.UpdateDatabaseTotalVudozu();
    }

    /// <summary>A developer's top-up.</summary>
    public static void AddMoney()
    {
        player.AddMoney(100000, 10000);
        SaveGame();
    }

    public static void SetVudozuFromDB(int amount)
    {
        Log.Info("Set Vudozu From DB");
        VudozuAmount = amount;
        MainScreenRefresh.Wallet();
    }

    public static void SetObsidianFromDB(int amount)
    {
        Log.Info("Set Obsidian From DB");
        ObsidianAmount = amount;
        MainScreenRefresh.Wallet();
    }

    public static void SetStaminaFromDB(int amount)
    {
        Log.Info("Set Stamina From DB");
        StaminaAmount = amount;
        MainScreenRefresh.Stamina();
    }

    public static void SetTotalVudozuFromDB(int amount)
    {
        Log.Info("Set totalVudozu From DB");
        Log.Info($"totalVudozu : {totalVudozu}");
        Log.Info($"amount : {amount}");
        Log.Info($"vudozuAmount : {VudozuAmount}");
        totalVudozu = Math.Max(Math.Max(totalVudozu, amount), VudozuAmount);
        MainScreenRefresh.Statistics();
    }

    /// <summary>Gives a point when one is due. Time with the game closed is made up by the server.</summary>
    public static void StartStaminaRecovery()
    {
        var mayGrow = loaded && StaminaAmount < MaxStamina && FirebaseManager.instance.Live() is { canUpdateStamina: true };
        if (mayGrow && Clock.RealNow > nextStamina)
        {
            nextStamina = Clock.RealNow + staminaRate;
            UpdateStamina(RECEIVE, 1);
        }
    }

    private static int Changed(int held, string kind, int amount) => kind switch
    {
        RECEIVE => held + amount,
        SPEND => held - amount,
        LOAD_PLAYER_INFO => amount,
        _ => held,
    };
}
