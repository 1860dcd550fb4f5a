// Every game folder sees the engine and every other game folder, as the parts call each other freely.
global using System.Numerics;
global using Delve.Engine.Core;
global using Delve.Engine.Physics;
global using Delve.Engine.Rendering;
global using Delve.Engine.Tweening;
global using Delve.Engine.Audio;
global using Delve.Engine.UI;
global using Delve.Engine.Input;
global using Delve.Game.Lifecycle;
global using Delve.Game.Lifecycle.Save;
global using Delve.Game.Lifecycle.Economy;
global using Delve.Game.Lifecycle.Utilities; // not ".Util": the namespace would hide the Util class from the Lifecycle folder
global using Delve.Game.Map;
global using Delve.Game.Units;
global using Delve.Game.Items;
global using Delve.Game.UI;
global using Delve.Game.Platform;
global using Delve.Game.Demo;
global using Delve.Game.Content;
global using Delve.Game.UI.Language;
global using Delve.Game.UI.Notices;
global using Random = Delve.Engine.Core.Random;
global using Color = Delve.Engine.Core.Color;
global using Debug = Delve.Engine.Core.Debug;
global using Vector3 = System.Numerics.Vector3;
global using Vector2 = System.Numerics.Vector2;
global using Quaternion = System.Numerics.Quaternion;
