using Lumbrook.FeedbackService;

// The feedback service: receives feedback posted by the application and lists it for the family's
// or maintainer's eyes behind a token. See README for how to run it.
try
{
    await using var app = FeedbackServer.Build(args);
    await app.RunAsync();
    return 0;
}
catch (FeedbackConfigurationException e)
{
    await Console.Error.WriteLineAsync(e.Message);
    return 2;
}
