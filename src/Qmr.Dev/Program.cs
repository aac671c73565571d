// Passes arguments and console streams on; the result is the exit code.
return Qmr.Dev.CommandLine.Run(args, Console.Out, Console.Error);
