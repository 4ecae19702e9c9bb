namespace Miravendol.Desktop.Tests.Platform.Billing;

/// <summary>The billing tests share the game's process-wide services and state, so they run one at a time.</summary>
[CollectionDefinition(nameof(BillingStatics), DisableParallelization = true)]
public sealed class BillingStatics;
