/*
 * Boots the app from the command line, runs the game with what the boot holds, and returns the
 * run's result as the exit code; the boot is disposed after the run ends.
 */
using Zavrin.App;

using var boot = AppBoot.Start(args);
return GameRun.Run(boot.Settings, boot.Loggers, boot.LogBuffer, boot.Log);
