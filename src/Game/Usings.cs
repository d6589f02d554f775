global using deploys;
global using ts;
