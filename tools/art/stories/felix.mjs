/*
 * Describes a man of a lost property office, with his scenes, his voice and the text of his
 * message in two languages. Scenes are functions answering SVG pieces in painting order; the
 * umbrellas and the green book are built once on import and reused by several of them or moved as
 * a whole. The backdrop and the tram photo share one street, fitted to each height by its
 * arguments.
 */
import { tram } from '../draw/buildings.mjs';
import { BRASS, panelling, pendant, seat, shelf, table, wall, windowOnto } from '../draw/indoors.mjs';
import { boards, city, clouds, cobbles, light, moon, palettes, roofs, sky, streetLamp } from '../draw/outdoors.mjs';
import { CREAM, INK, LAMP, at, circle, glow, line, rect, times, turned } from '../draw/svg.mjs';
import { bowTie, mug, standing, ticket, tilted, twinkle, umbrella } from '../draw/things.mjs';

const { olive, night } = palettes;
const OFFICE = '#6a7040';

/**
 * map also hands umbrella the index and the whole list, so a second parameter added to umbrella
 * would receive the index.
 */
const umbrellas = ['#e2475f', '#3b7fd0', '#ffc857', '#7c5cff', '#2f9a7a', '#ff8a5c', '#fbeee6'].map(umbrella);

/**
 * y is the horizon and bottom the picture's lower edge. The cloud band scales with the horizon:
 * 345 to 632 for 1150, 186 to 341 for 620. Stills leave t out.
 */
const street = (y, bottom, t) => [
  sky(olive, y, t, 40),
  clouds(y * 0.3, y * 0.55, '#ffe9a8', t),
  roofs(y - 60, 330, olive.far),
  roofs(y, 230, olive.near),
  cobbles(y, '#55553a', bottom),
];

/**
 * Drawn around its own origin, then tilted. The ticket comes before the pages, so only its end
 * sticks out. The pages reach 10 further right and 16 further down than the cover, which shows
 * them as an edge; the frame, the bars and the twinkle are all centred on x = 19.
 */
const greenBook = at(
  500,
  560,
  1,
  turned(
    -9,
    0,
    0,
    rect(-176, -206, 390, 450, INK, { rx: 14, opacity: 0.35 }),
    ticket(110, -170, 0.9, -70),
    rect(-180, -214, 376, 440, CREAM, { rx: 12 }),
    rect(-190, -226, 376, 436, '#2f7f55', { rx: 12 }),
    rect(-190, -226, 44, 452, '#225e42', { rx: 12 }),
    rect(-116, -190, 270, 364, 'none', { rx: 6, stroke: BRASS, strokeWidth: 5 }),
    rect(-66, -110, 170, 12, BRASS),
    rect(-36, -80, 110, 8, BRASS),
    twinkle(19, 40, 56, BRASS),
  ),
);

export default {
  person: {
    outfit: 'ButtonShirt',
    cloth: '#e8b43c',
    skin: '#ffdcc0',
    hair: 'Short',
    hairColour: '#6e4028',
    beard: 'MoustacheThin',
    glasses: 'GlassRoundThick',
    mood: 'smile',
    detail: bowTie(488, 672, '#3f6b45'),
  },
  // The wire runs 440 above the tram's foot (1240 - 800). The photo's tram is 1.26 times as large,
  // so there it is about 555 above 735, at 180. Moving or resizing a tram means moving its wire.
  backdrop: t => [street(1150, 1920, t), line('M0 800H1080', INK, 4), tram(960, 1240, 1), streetLamp(90, 1260, 1.05)],
  photos: {
    shelves: () => [
      wall(810, OFFICE),
      glow(540, 300, 700, LAMP, 0.45),
      shelf(40, 330, 560, 260, umbrellas),
      shelf(620, 330, 420, 190, ['top-hat', 'gloves']),
      shelf(40, 700, 1000, 250, ['briefcase', 'teddy-bear', 'trumpet', 'running-shoe']),
    ],
    // The book already carries its own position, so this shift of -70 lifts its centre from 560 to
    // 490.
    book: () => [
      wall(200, OFFICE),
      table(200),
      glow(480, 380, 620, LAMP, 0.5),
      at(0, -70, 1, greenBook),
      tilted('pencil', 850, 720, 270, -14),
      mug(920, 370, 1.1, '#e8b43c'),
      standing('glasses', 140, 720, 190),
    ],
    tram: () => [
      street(620, 810),
      line('M0 180H1080', INK, 4),
      line('M0 728H1080M0 752H1080', '#b9b08a', 5),
      streetLamp(80, 660, 0.8),
      tram(560, 735, 1.26),
    ],
  },
  voice: { en: 'kal', pitch: 1.04, ruPitch: 1.05 },
  messages: {
    notice: {
      en: 'This is the lost property office. Nothing has been found today. I only wished to say good evening.',
      ru: 'Говорит бюро находок. Сегодня ничего не найдено. Я только хотел пожелать вам доброго вечера.',
    },
  },
  dates: {
    lasttram: {
      backgrounds: {
        // The seven umbrellas are listed twice to fill the shelf with fourteen. The bell at 1256
        // stands on the panelling, whose upper edge is 1540 - 290 = 1250.
        office: () => [
          wall(1500, OFFICE),
          boards(1500, '#7d5438'),
          shelf(30, 590, 1020, 170, ['top-hat', 'violin', 'books', 'womans-hat', 'alarm-clock']),
          shelf(30, 880, 1020, 180, ['teddy-bear', 'handbag', 'gloves', 'camera', 'trumpet']),
          shelf(30, 1170, 1020, 220, [...umbrellas, ...umbrellas]),
          panelling(1540, 290, '#6e4430'),
          pendant(540, 250),
          standing('bellhop-bell', 950, 1256, 120),
        ],
        // The windows are 320 wide and 350 apart, which leaves 30 between them and at both sides.
        // All three look onto the same scene in the picture's own coordinates, so they show one
        // continuous city, with the moon in the third alone. The straps end at 400, where the
        // rings begin (432 - 32).
        tram: () => [
          wall(1500, '#c9a050'),
          panelling(1500, 400, '#4a5a38'),
          boards(1500, '#54452f'),
          times(3, i =>
            windowOnto(30 + i * 350, 540, 320, 500, [sky(night, 1040, 0, 160), moon(900, 660, 44), city(night, 1040, 330)], {
              colour: '#6e4430',
              rx: 44,
              bars: false,
            }),
          ),
          [200, 540, 880].map(x => light(x, 170, 34)),
          line('M0 320H1080', BRASS, 16),
          times(6, i => [
            line(`M${90 + i * 180} 320v80`, '#6e4430', 14),
            circle(90 + i * 180, 432, 32, 'none', { stroke: CREAM, strokeWidth: 11 }),
          ]),
          seat(160, 1640, 1.15, '#a8403f'),
          seat(920, 1640, 1.15, '#a8403f'),
        ],
      },
    },
  },
};
