global using Lumora.Tests.processes;
global using Xunit;
