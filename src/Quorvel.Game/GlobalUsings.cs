global using System.Collections;
global using System.Numerics;
global using Quorvel.Engine;
global using Quorvel.Engine.Graphics;
global using Quorvel.Engine.Input;
global using Quorvel.Engine.Routines;
global using Quorvel.Engine.Scenes;
global using Quorvel.Engine.Tweens;
