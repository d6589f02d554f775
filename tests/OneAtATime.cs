// The engine and the game keep their state in statics, so a process holds one run at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
