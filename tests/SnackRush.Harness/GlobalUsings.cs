global using System.Numerics;
global using SnackRush.Data;
global using SnackRush.Platform;
