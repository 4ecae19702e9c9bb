namespace Miravendol.Contracts.Backend;

/// <summary>The backend's scripts, relative to the backend host: what the game posts to and the server answers on.</summary>
public static class BackendPaths
{
    public const string Registration = "/DataBase_Miravendol/myDB_getIDAndGiftAndJadval2.php";
    public const string LeaderboardRegistration = "/DataBase_Miravendol/myDB_getJadvalID2.php";
    public const string ProgressUpdate = "/DataBase_Miravendol/myDB_updatePlusGiftPlusJadval2.php";
    public const string GiftCheck = "/DataBase_Miravendol/myDB_reciveGiftValue.php";
    public const string LeaderboardList = "/DataBase_Miravendol/myDB_Miravendol_Jadval2.php";
    public const string MyPlace = "/DataBase_Miravendol/myDB_reciveMyPlaceINJadval2.php";
    public const string NameChange = "/DataBase_Miravendol/myDB_Miravendol_ChangeName2.php";
    public const string VersionCheck = "/dll/CheckUpdate.php";

    /// <summary>The daily puzzle: a finish sent once, answered with the day's board.</summary>
    public const string DailyEntry = "/DataBase_Miravendol/myDB_Miravendol_RoozEntry.php";

    /// <summary>The daily puzzle's board of today: the player's place and the best ten.</summary>
    public const string DailyBoard = "/DataBase_Miravendol/myDB_Miravendol_RoozJadval.php";
}
