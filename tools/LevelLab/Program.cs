using TileTrio.LevelLab;

// Usage: see LabCommands.Usage.
return LabCommands.Run(args);
