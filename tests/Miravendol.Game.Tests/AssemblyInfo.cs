// GameState, the preference stores and the coin balance are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
