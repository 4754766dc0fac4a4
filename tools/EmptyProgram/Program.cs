// The floor of a .NET start: the benchmark compares the game's headless start with this program's whole run.
return 0;
