namespace GraphQL.Data;

/// <summary>The name under which the player appears, and whether a password protects the account.</summary>
public class UserResponse
{
    public string name = "";
    public bool hasPassword;

    public static List<QuerySection> GetQuerySection() => QuerySection.FromType<UserResponse>();

    public override string ToString() => hasPassword ? $"{name} [PWD]" : name;
}
