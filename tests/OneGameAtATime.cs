// The engine's state is static, so a process runs one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
