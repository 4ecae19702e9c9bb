namespace Miravendol.Server.Accounts;

/// <summary>Adds the accounts to the server: the store, opened and migrated when the server starts, and the endpoints.</summary>
internal static class AccountsSetup
{
    public static IServiceCollection AddAccounts(this IServiceCollection services, AccountStore store) =>
        services.AddSingleton(store);

    public static IEndpointRouteBuilder MapAccountEndpoints(this IEndpointRouteBuilder endpoints, AccountLimits limits, TimeProvider time)
    {
        AccountEndpoints.Map(endpoints, limits, time);
        return endpoints;
    }
}
