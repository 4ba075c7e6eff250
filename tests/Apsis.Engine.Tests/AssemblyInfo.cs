// The engine holds one running game per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
