@chapter chat=crew day=1 time_start=21:52:00

@textstatus status_icon=icon-online: Du bist der Gruppe beigetreten | You joined the group
sara: Das ist %username%. Hilft beim Fest. Ermittelt überhaupt nicht. | This is %username%. Helping with the festival. Not investigating at all.
& fiete: MOIN GRUSS FIETE | AHOY REGARDS FIETE
& juno: omg ein detektiv. ENDLICH passiert hier was | omg a detective. FINALLY something happens here
    / female: omg eine detektivin. ENDLICH passiert hier was | omg a detective. FINALLY something happens here
gesa: Willkommen, mein Spatz! Hast du schon gegessen? | Welcome, my duck! Have you eaten?
* variables="snack = bun" relationship=15 beziehungsstatus_chattypeid=gesa: Für eine Zimtschnecke würde ich alles tun. | I'd do anything for a cinnamon bun.
    gesa: Ach, ausgerechnet! Mein Ofen ist kaputt. Eiskalt, bis Montag. | Oh, of all the days! My oven's broken. Stone cold until Monday.
* variables="snack = fish" relationship=15 beziehungsstatus_chattypeid=fiete: Ich bin eher Team Fischbrötchen. | I'm more of a fish roll person.
    gesa: Besser so. Mein Ofen ist kaputt. Eiskalt, bis Montag. | Just as well. My oven's broken. Stone cold until Monday.

sara: Ich muss dauernd an die Linse denken. Irgendwo da draußen :sad: | I keep thinking about the lens. Out there somewhere :sad:
= slip
gesa: Wenigstens hat sie es warm in der Decke. | At least she's nice and warm in the blanket.
@removenode slip replacenode=1 wait=2
gesa: Falscher Chat! Meine Schwester hat Schnupfen. | Wrong chat! My sister has a cold.
@textstatus from=pahl status_type=addgroupmember status_icon=icon-warning-yellow: Dr. Pahl ist der Gruppe beigetreten | Dr. Pahl joined the group
pahl: Als Bürgermeister stelle ich fest: a) Es ist dunkel. b) Ich war immer für LED. | As mayor I note that a) it is dark and b) I was always in favour of LEDs.
juno: verdächtig :eyes: | suspicious :eyes:
= ask
* charactertrait_id=1 charactertrait_value=15: Wo wart ihr alle, als das Licht ausging? | Where were you all when the light went out?
* charactertrait_id=5 charactertrait_value=-15: Und, was habt ihr heute Abend Schönes gemacht? | So, did everyone have a nice evening?
= choir
fiete: 21 UHR 10 LICHT AUS. WAREN ALLE BEIM SHANTYCHOR GRUSS FIETE | LIGHT WENT OUT 9.10. ALL OF US AT SHANTY CHOIR REGARDS FIETE
sara quote=choir: Stimmt leider. Alle vier standen neben mir. | True, sadly. All four were standing next to me.
? promise eq light
    sara: %username% hat mir Licht versprochen. Also finden wir sie. | %username% promised me a light. So we're going to find it.
? else
    sara: %username% hat mir die Wahrheit versprochen. Zieht euch warm an. | %username% promised me the truth. So brace yourselves.
pahl: Vier Schlüssel, vier Alibis. Ich wünsche viel Erfolg. | Four keys, four alibis. I wish you every success.
