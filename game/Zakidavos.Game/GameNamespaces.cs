// Every game subsystem namespace, so that code and tests name game types without a using line.
global using Zakidavos.Game.Characters;
global using Zakidavos.Game.Companions;
global using Zakidavos.Game.Content;
global using Zakidavos.Game.Core;
global using Zakidavos.Game.Economy;
global using Zakidavos.Game.Goals;
global using Zakidavos.Game.Matches;
global using Zakidavos.Game.Modes;
global using Zakidavos.Game.Pickups;
global using Zakidavos.Game.Profile;
global using Zakidavos.Game.Run;
global using Zakidavos.Game.Scenes;
global using Zakidavos.Game.Track;
global using Zakidavos.Game.Ui;
global using Zakidavos.Game.UiRun;
