// The game keeps game-wide values in statics and one engine is current at a time, as in the running game;
// tests therefore run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
