// The engine is one main loop with static state: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
