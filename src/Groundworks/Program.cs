using Groundworks.Startup;

// Before anything else, so that no moment of a start is left to a signal's default action or to a crash that says nothing.
StopSignals.Install();
CrashReport.Install();
StartupProfile.Start(args);
try
{
    return GameCommandLine.Run(args, Console.In, Console.Out, Console.Error);
}
catch (Exception e) when (CrashReport.Record(e))
{
    return CrashReport.Tell();
}
