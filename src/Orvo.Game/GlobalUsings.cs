global using System.Numerics;
global using Orvo.Engine.Logging;
