// The game keeps process-wide singletons (charts, the save connection, stat decimals, cross-screen messages),
// as its design asks; test classes therefore run one after another so no two share them at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
