namespace Miravendol.Desktop.Tests.Billing;

/// <summary>The billing tests share the game's process-wide services and state, so they run one at a time.</summary>
[CollectionDefinition(nameof(BillingStatics), DisableParallelization = true)]
public sealed class BillingStatics;
