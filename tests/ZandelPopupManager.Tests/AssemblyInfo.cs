// Services keep single static instances and the log is process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A test fails when it logs an error it did not declare with LoggedErrors.Expect.
[assembly: Lumbrook.Engine.Testing.FailOnLoggedErrors]
