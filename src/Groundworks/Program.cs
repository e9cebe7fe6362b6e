/*
 * Starts the startup profile first, then exits with the game command line's result.
 */
using Groundworks.Startup;

StartupProfile.Start(args);
return GameCommandLine.Run(args, Console.In, Console.Out, Console.Error);
