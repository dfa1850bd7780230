namespace Modules;

/// <summary>The backend's record of a user; the fields, in this order, are the selection of its query.</summary>
public sealed class UserInfo
{
    public string? device_token;
    public string? username;
    public string? country;
    public int reg_platform;
    public int id_user;
}
