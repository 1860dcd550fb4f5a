using Xunit;

// The engine keeps one active scene and one clock, and the game keeps its statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
