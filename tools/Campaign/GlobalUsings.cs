global using SnackRush.Data;
