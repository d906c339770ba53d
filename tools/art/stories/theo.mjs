/*
 * Draws a pianist's scenes and exports them with his look, voice and message. The person's look is
 * a separate constant because one photo draws him again in other clothes. The keys video pairs a
 * score imported from the sound code with a keyboard that lights its keys from t alone, so the two
 * agree only while the list of pressed keys matches the score. Stills and moving scenes share the
 * drawing helpers, and later entries cover earlier ones.
 */
import { FIGURE_HEIGHT, figure } from '../draw/figure.mjs';
import { drapes, pendant, piano, spotlight, table, valance, wall } from '../draw/indoors.mjs';
import {
  birds,
  boards,
  city,
  clouds,
  cobbles,
  moon,
  palettes,
  railing,
  sea,
  sky,
  sparks,
  streetLamp,
  stringLights,
  sun,
} from '../draw/outdoors.mjs';
import { CREAM, INK, LAMP, at, dice, ellipse, line, rect, times, turned, wash } from '../draw/svg.mjs';
import { bowTie, candle, cassette, coin, jar, note, prop, risingNotes, standing, tilted } from '../draw/things.mjs';
import { fourBars } from '../sound/scores.mjs';

const { indigo, morning } = palettes;
const VELVET = '#8f2456';

const person = {
  outfit: 'ShirtCoat',
  cloth: '#d9884a',
  skin: '#f0c29c',
  hair: 'ShortVolumed',
  hairColour: '#3a2338',
  beard: 'Chin',
  mood: 'smile',
};

/**
 * Two staves of five lines, 17 apart, each split by a bar line at 0 into two bars of three notes,
 * which makes four bars. The second staff turns the tune upside down with 5 - step: the first note
 * sits at -110 + 17 * 3 = -59 on the upper staff and at 40 + 17 * 2 = 74 on the lower.
 */
const napkin = at(
  420,
  600,
  1,
  turned(
    -8,
    0,
    0,
    rect(-244, -160, 500, 340, INK, { opacity: 0.3 }),
    rect(-250, -172, 500, 340, '#fbf4ea', { rx: 6 }),
    rect(-232, -154, 464, 304, 'none', { stroke: '#d9ccc4', strokeWidth: 3, strokeDasharray: '3 8' }),
    [-110, 40].map((top, staff) => [
      times(5, i => line(`M-205 ${top + i * 17}h410`, '#6a6aa8', 2)),
      line(`M0 ${top}v68M205 ${top}v68`, '#6a6aa8', 3),
      [3, 2, 1, 2, 4, 1].map((step, i) => note(-150 + i * 64, top + 17 * (staff ? 5 - step : step), 0.72, '#2b2272')),
    ]),
  ),
);

/**
 * Drops start as far right as 1100, past the picture's edge at 1080, because they slant 10 to the
 * left and can still cross into view.
 */
function rain() {
  const roll = dice('rain');
  return times(130, () => line(`M${roll(0, 1100)} ${roll(0, 1800)}l-10 46`, '#cfd0ff', 2.5, { opacity: roll(0.1, 0.35) }));
}

/** The white keys of `fourBars`, one for each half second. */
const pressed = [2, 4, 6, 8, 7, 5, 4, 4];
/**
 * White keys come first so that the black ones lie over them. Each black key is centred on the
 * seam at (i + 1) * 90, and positions 2 and 6 of every seven have none, as on a piano. Those gaps
 * leave false in the list, which the renderer has to skip.
 */
const keyboard = t => [
  rect(0, 420, 1080, 390, '#150d26'),
  rect(0, 462, 1080, 10, '#c2344f'),
  times(12, i => {
    // Eight entries share the loop, so t = 0.3 gives index 2 and lights key 6. At t = 1 the index
    // is 8, past the end, and no key is down. A pressed key is 294 long instead of 274 and covers
    // most of its grey front edge.
    const down = pressed[Math.floor(t * pressed.length)] === i;
    return [
      rect(i * 90 + 3, 472, 84, 300, '#b9a8b0', { rx: 10 }),
      rect(i * 90 + 3, 472, 84, down ? 294 : 274, down ? LAMP : '#fbf4ea', { rx: 10 }),
    ];
  }),
  times(
    11,
    i =>
      ![2, 6].includes(i % 7) && [rect(i * 90 + 63, 468, 54, 180, INK, { rx: 8 }), rect(i * 90 + 73, 472, 34, 150, '#45355e', { rx: 6 })],
  ),
];

export default {
  person,
  backdrop: t => [sky(indigo, 1100, t), moon(900, 470, 66), city(indigo, 1100, 470, t), sea(indigo, 1100, 1920, 900, t)],
  photos: {
    napkin: () => [
      wall(360, '#3d2a6e'),
      sparks(20, 320),
      table(360),
      candle(130, 420, 220),
      napkin,
      jar(860, 590, 1.3, [prop('dollar-banknote', 0, -30, 150), coin(-40, -8, 28), coin(30, -8, 28)]),
      coin(790, 720, 30),
    ],
    piano: () => [
      drapes(0, 1080, 660, VELVET),
      boards(650, '#54305a', 810),
      spotlight(540, 0, 740, 420),
      piano(540, 740, 1.1),
      prop('cat', 620, 286, 230),
    ],
    cassette: () => [
      wall(520, '#35296b'),
      table(520),
      spotlight(540, 170, 690, 440),
      pendant(540, 170, '#c2344f'),
      cassette(520, 690, 1.1),
      tilted('pencil', 900, 790, 200, 30),
    ],
    // The spread has to come first so that the outfit, cloth and dye given here win over the usual
    // ones; the shared person object stays unchanged. Subtracting the height times 0.82 puts the
    // scaled figure's lower end at 950, below the picture's edge at 810, so both uses of 0.82 must
    // match. The rose is in the same group and is scaled with him.
    suit: () => [
      drapes(0, 1080, 850, VELVET),
      spotlight(540, -60, 900, 480),
      sparks(0, 700),
      at(
        160,
        950 - FIGURE_HEIGHT * 0.82,
        0.82,
        figure({ ...person, outfit: 'BlazerBlackTee', cloth: '#3d3a8f', dye: '#fbf1e6', detail: bowTie(470, 620, '#e2475f') }, 'wink'),
        tilted('rose', 690, 850, 190, 12),
      ),
    ],
  },
  videos: {
    keys: {
      score: fourBars,
      // The wash runs to 430 and the keyboard starts at 420, an overlap that leaves no gap between
      // them.
      draw: t => [
        wash(0, 0, 1080, 430, ['#1c1f5c', '#5a3aa0']),
        sparks(0, 400, LAMP, t),
        risingNotes(450, 400, t, [LAMP, '#ff8ab0', CREAM]),
        keyboard(t),
      ],
    },
  },
  voice: { en: 'rms', pitch: 1, ruPitch: 0.97 },
  messages: {
    late: {
      en: 'It is three in the morning, the chairs are on the tables, and I am still playing your four bars.',
      ru: 'Три часа ночи, стулья уже на столах, а я всё играю твои четыре такта.',
    },
  },
  movingEmotions: true,
  dates: {
    club: {
      backgrounds: {
        stage: () => [
          drapes(0, 1080, 1400, '#4a2a86'),
          boards(1380, '#6e3a58'),
          spotlight(330, 0, 1480, 420),
          piano(290, 1470, 1.25),
          standing('saxophone', 920, 1480, 380),
          drapes(-50, 144, 1520, VELVET),
          drapes(990, 144, 1520, VELVET),
          valance(VELVET),
          sparks(200, 1200),
        ],
        // The lamp's reflection narrows from 110 to 55 and fades from 0.5 to 0.115 as it nears the
        // viewer, while i % 3 shifts the strips by 0, 12 or 24 to break it up. Rain comes last, in
        // front of everything.
        street: () => [
          sky(indigo, 1250),
          moon(220, 300, 60),
          city(indigo, 1250, 760),
          cobbles(1250, '#3a2f78'),
          times(12, i => ellipse(930 + (i % 3) * 12, 1560 + i * 28, 110 - i * 5, 6, LAMP, { opacity: 0.5 - i * 0.035 })),
          streetLamp(110, 1330, 0.85),
          streetLamp(940, 1520, 1.6),
          rain(),
        ],
      },
    },
    rooftop: {
      backgrounds: {
        roof: () => [
          sky(indigo, 1350),
          moon(890, 620, 64),
          city(indigo, 1350, 600),
          boards(1350, '#54407e'),
          railing(1370, 170, INK),
          stringLights(150, 130),
          stringLights(370, 70),
          standing('potted-plant', 90, 1470, 280),
          standing('bottle-with-popping-cork', 980, 1480, 200),
        ],
        dawn: () => [
          sky(morning, 1350, 0, 8),
          clouds(250, 760, '#ffffff'),
          sun(900, 860, 100),
          city(morning, 1350, 600),
          boards(1350, '#a87c94'),
          railing(1370, 170, '#4a3a6e'),
          birds(120, 480),
          standing('potted-plant', 90, 1470, 280),
        ],
      },
    },
  },
};
