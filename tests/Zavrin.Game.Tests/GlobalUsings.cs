global using Zavrin.Popups;
