// The popup service and its kinds are used by every subsystem.
global using Zavrin.Popups;
