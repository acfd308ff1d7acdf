// The frame loop, the log and the clocks exist once per process, as they do in the game.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
