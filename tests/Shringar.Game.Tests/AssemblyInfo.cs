// The game keeps its cross-scene state in statics, as one running game does; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
