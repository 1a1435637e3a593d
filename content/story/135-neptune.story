@chapter chat=neptune day=1 time_start=23:00:00

neptune: MOIN SCHÖNES UNBEKANNTES WESEN GRUSS FIETE | AHOY BEAUTIFUL STRANGER REGARDS FIETE
neptune: NEPTUN. GRUSS NEPTUN | NEPTUNE. REGARDS NEPTUNE
* relationship=15: Ich mag Männer mit Geheimnissen. Wo warst du heute Mittag? | I like a man with secrets. Where were you at lunchtime?
* charactertrait_id=5 charactertrait_value=15: Fiete. Wo war die Fähre? | Fiete. Where was the ferry?
@image sandbank filename_preview_gallery=sandbank
neptune: SANDBANK. ELF BIS SECHS. RUDER KRUMM. 50 JAHRE NIE AUFGELAUFEN | SANDBANK. ELEVEN TILL SIX. RUDDER BENT. 50 YEARS NEVER AGROUND
* relationship=20 beziehungsstatus_chattypeid=fiete: Du bist nicht aufgelaufen. Du hast geparkt. | You didn't run aground. You parked.
    = parked
    neptune: GEPARKT. JA. DU BIST IN ORDNUNG | PARKED. YES. YOU ARE ALL RIGHT
* Hast du von da aus den Damm gesehen? | Could you see the causeway from there?
neptune: AUF DEM DAMM WAR WAS MIT DREI RÄDERN. HATTE DIE BRILLE NICHT AUF | SOMETHING WITH THREE WHEELS WAS ON THE CAUSEWAY. DID NOT HAVE MY GLASSES
? date ne 3
    @chapterend the-phantom
