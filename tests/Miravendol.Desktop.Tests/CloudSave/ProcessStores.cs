namespace Miravendol.Desktop.Tests.CloudSave;

/// <summary>Tests that install their own preference stores, which are process-wide: they run alone.</summary>
[CollectionDefinition(nameof(ProcessStores), DisableParallelization = true)]
public sealed class ProcessStores;
