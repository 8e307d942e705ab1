// Test helpers live in the folder of what they serve; every test may use any of them.
global using Ombrel.Tests.Engine;
global using Ombrel.Tests.Frame.Audio;
global using Ombrel.Tests.Frame.Config;
global using Ombrel.Tests.Frame.Content;
global using Ombrel.Tests.Frame.Core;
global using Ombrel.Tests.Frame.Dialogs;
global using Ombrel.Tests.Frame.Localisation;
global using Ombrel.Tests.Frame.MainScreen;
global using Ombrel.Tests.Frame.Save;
global using Ombrel.Tests.Life.People;
global using Ombrel.Tests.Possessions.Assets;
global using Ombrel.Tests.Possessions.Settlement;
global using Ombrel.Tests.Possessions.Shares;
global using Ombrel.Tests.Services;
global using Ombrel.Tests.Services.Ads;
global using Ombrel.Tests.Support;
global using Ombrel.Tests.Tools.Dictionary;
