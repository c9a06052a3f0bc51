// Window tests start child processes on one virtual screen, and the engine has static state: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
