// Window tests start child processes on one virtual screen: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
