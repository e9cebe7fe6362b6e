using Groundworks.Startup;

return GameCommandLine.Run(args, Console.In, Console.Out, Console.Error);
