namespace Orvo.Game.Core.Save;

/// How the player would log in to a remote backend.
public enum LoginType
{
    None = 0,
    CustomId = 1,
    Apple = 2,
    Google = 3,
}

/// The account a remote backend would know the player by, stored under "Account".
public class PlayFabAccountModel : LocalBaseModel
{
    public string? PlayFabId;
    public string? CustomId;
    public LoginType LoginType;
}
