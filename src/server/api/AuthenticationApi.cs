using Server.Accounts;

namespace Server.Api;

/// <summary>Ties the fields of authentication.graphql to the accounts.</summary>
static class AuthenticationApi
{
    public static ApiDefinition Define(Authentication authentication)
    {
        var resolvers = new Dictionary<string, Resolver>
        {
            ["_"] = (_, _) => null,
            ["registerDevice"] = (call, given) =>
                Authentication.Register(call, given["registerDeviceInput"].Get<string?>("deviceName")),
            ["loginDevice"] = (call, given) =>
                Authentication.LogIn(call, given["loginDeviceInput"].Get<string?>("deviceSecret") ?? ""),
            ["setUserForSecret"] = (call, given) =>
            {
                var input = given["setUserInput"];
                return authentication.SwitchAccount(
                    call, input.Text("device_secret"), input.Text("name"), input.Text("password"));
            },
            ["updateUser"] = (call, given) =>
            {
                var input = given["updateUserInput"];
                return authentication.SetNameAndPassword(call, input.Text("id"), input.Text("name"), input.Text("password"));
            },
        };
        // A sign-in's answer holds an access token, which is kept nowhere in the clear; a name and password are set as often
        // as they are sent.
        return new ApiDefinition(
            "authentication.graphql", resolvers, ["registerDevice", "loginDevice"], mostRootFields: 1, keysKeptAs: null);
    }
}
