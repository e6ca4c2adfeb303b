global using SnackRush.Data;
global using SnackRush.Platform;
